namespace Ventshade.Platform.Physics;

/// <summary>
/// The outline of a collider on the floor (XZ). Every collider stands full height, so a circle is an upright
/// cylinder and a box an upright prism. A box is measured along its own axes: width along local x (right),
/// depth along local z (forward).
/// </summary>
public readonly record struct ColliderShape
{
    private ColliderShape(ColliderShapeKind kind, float radius, float halfWidth, float halfDepth)
    {
        Kind = kind;
        Radius = radius;
        HalfWidth = halfWidth;
        HalfDepth = halfDepth;
    }

    public ColliderShapeKind Kind { get; }

    /// <summary>Radius of a circle; 0 for a box.</summary>
    public float Radius { get; }

    /// <summary>Half the box's extent along its local x; 0 for a circle.</summary>
    public float HalfWidth { get; }

    /// <summary>Half the box's extent along its local z; 0 for a circle.</summary>
    public float HalfDepth { get; }

    public static ColliderShape Circle(float radius)
    {
        RequireSize(radius, nameof(radius));
        return new ColliderShape(ColliderShapeKind.Circle, radius, 0f, 0f);
    }

    public static ColliderShape Box(float halfWidth, float halfDepth)
    {
        RequireSize(halfWidth, nameof(halfWidth));
        RequireSize(halfDepth, nameof(halfDepth));
        return new ColliderShape(ColliderShapeKind.Box, 0f, halfWidth, halfDepth);
    }

    // A negative or NaN size would put the shape into the grid with inverted bounds and corrupt every query.
    private static void RequireSize(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
            throw new ArgumentOutOfRangeException(name, value, "A shape's size must be a finite number of at least 0.");
    }
}
