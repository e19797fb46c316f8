using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// The trigger volumes of the room's machinery. Each sits on a layer that no ray or vision query looks for, so
/// a volume never hides a crew member or stops the player's rays; and each rides a kinematic body of its own,
/// because crew members' sensors are bodiless triggers and two bodiless triggers never meet.
/// </summary>
public static class HazardVolume
{
    /// <summary>The layer of every sensing volume: the engine's own "ignore rays" layer.</summary>
    public const int Layer = Layers.IgnoreRaycast;

    /// <summary>Gives <paramref name="owner"/> the kinematic body its volumes (on it or below it) report to.</summary>
    public static Rigidbody Sense(GameObject owner) =>
        owner.GetComponent<Rigidbody>() ?? owner.AddComponent(new Rigidbody { IsKinematic = true });

    /// <summary>A trigger box on <paramref name="holder"/>, which joins the nearest sensing body at or above it.</summary>
    public static BoxCollider Box(GameObject holder, Vector3 size, Vector3 center = default, int layer = Layer)
    {
        holder.Layer = layer;
        var box = holder.AddComponent(new BoxCollider { Size = size, Center = center, IsTrigger = true });
        if (holder.GetComponentInParent<Rigidbody>() is null) Sense(holder);
        return box;
    }

    public static SphereCollider Circle(GameObject holder, float radius, int layer = Layer)
    {
        holder.Layer = layer;
        var circle = holder.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
        if (holder.GetComponentInParent<Rigidbody>() is null) Sense(holder);
        return circle;
    }
}
