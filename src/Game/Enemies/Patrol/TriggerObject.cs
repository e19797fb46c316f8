using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>A floor zone that opens a patrol gate while the player stands in it.</summary>
public sealed class TriggerObject : Component
{
    public float Radius = 0.5f;

    public bool IsActivate;

    /// <summary>Builds a zone of <paramref name="radius"/> at a world position; its volume follows the radius.</summary>
    public static TriggerObject Create(Transform? parent, Vector3 position, float radius)
    {
        var go = new GameObject("TriggerObject", parent) { Layer = Layers.IgnoreRaycast };
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(2 * radius, 1, 2 * radius);
        go.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        return go.AddComponent(new TriggerObject { Radius = radius });
    }

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (other.CompareTag(Tags.Player)) IsActivate = true;
    }

    protected override void OnTriggerExit(ColliderComponent other)
    {
        if (other.CompareTag(Tags.Player)) IsActivate = false;
    }
}
