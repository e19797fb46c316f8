using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// Puts a ragdoll's bodies back into the pose they were built in each time it is switched off, so one
/// ragdoll can fall any number of times.
/// </summary>
public sealed class CharactorRagdoll : Component
{
    private readonly List<Rigidbody> rig = [];
    private readonly List<Vector3> posrig = [];
    private readonly List<Vector3> eulerrig = [];

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(rig, includeInactive: true);
        foreach (var body in rig)
        {
            posrig.Add(body.Transform.LocalPosition);
            eulerrig.Add(body.Transform.LocalEulerAngles);
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < rig.Count; i++)
        {
            var body = rig[i];
            if (body.IsDestroyed) continue;
            body.Velocity = Vector3.Zero;
            body.Stop();
            body.Transform.LocalPosition = posrig[i];
            body.Transform.LocalEulerAngles = eulerrig[i];
        }
    }
}
