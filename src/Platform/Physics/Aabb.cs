using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>An axis-aligned rectangle on the floor, (x, z) from <see cref="Min"/> to <see cref="Max"/>.</summary>
internal readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public Aabb Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));
}
