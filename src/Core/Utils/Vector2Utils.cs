/*
 * Holds ready-made 2D constants; Vector2 is a struct, so a caller that changes the value it read
 * alters its own copy and not the shared one.
 */
using System.Numerics;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>Shared 2D vectors, named as in <see cref="Vector3Utils"/>.</summary>
public static class Vector2Utils
{
    public static readonly Vector2 Zero = Vector2.Zero;
    public static readonly Vector2 One = Vector2.One;
    public static readonly Vector2 ZeroP5 = new(0.5f);
    public static readonly Vector2 OneP5 = new(1.5f);
    public static readonly Vector2 Two = new(2f);
    /// <summary>
    /// The axis letter confines the value: 0.5 on X, 0 on Y.
    /// </summary>
    public static readonly Vector2 ZeroXP5 = new(0.5f, 0f);
    public static readonly Vector2 ZeroYP5 = new(0f, 0.5f);
    public static readonly Vector2 Up = new(0f, 1f);
    public static readonly Vector2 Down = new(0f, -1f);
    public static readonly Vector2 Right = new(1f, 0f);
    public static readonly Vector2 Left = new(-1f, 0f);
}
