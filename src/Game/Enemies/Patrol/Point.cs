using System.Numerics;

/// <summary>One stop of a patrol, placed relative to the route's origin.</summary>
public sealed class Point
{
    public Vector3 Position;

    /// <summary>Seconds of pause before the walker sets off toward the point after this one.</summary>
    public float Delay;

    /// <summary>When set, the walker does not head here before the player has stepped into this zone once.</summary>
    public TriggerObject? Trigger;
}
