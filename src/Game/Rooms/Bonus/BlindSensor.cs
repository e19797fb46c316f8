using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// The volume just ahead of a wanderer. Walls, doors and other wanderers entering it make the wanderer turn;
/// when the last of them has left it may walk on.
/// </summary>
public sealed class BlindSensor : Component
{
    public static readonly int SolidMask = Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2);

    /// <summary>The wanderer it turns; given by the factory just after the wanderer is built around it, so never missing once play runs.</summary>
    public EnemyBonus? EnemyBonus;

    /// <summary>Something is inside the volume.</summary>
    public bool IsCollider;

    private readonly HashSet<ColliderComponent> _inside = [];

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (!Counts(other) || !_inside.Add(other)) return;
        IsCollider = true;
        EnemyBonus?.SetRotation();
    }

    protected override void OnTriggerExit(ColliderComponent other)
    {
        if (!_inside.Remove(other)) return;
        IsCollider = _inside.Count > 0;
        EnemyBonus?.CheckMove();
    }

    protected override void OnDisable()
    {
        _inside.Clear();
        IsCollider = false;
    }

    private bool Counts(ColliderComponent other)
    {
        if (other.IsTrigger) return false;
        if ((SolidMask & Layers.Mask(other.GameObject.Layer)) != 0) return true;
        var owner = other.GetComponentInParent<EnemyBonus>();
        return owner is not null && !ReferenceEquals(owner, EnemyBonus);
    }
}
