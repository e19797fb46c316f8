using System.Numerics;

namespace Ventshade.Platform.Ui;

/// <summary>
/// A colour of an icon. Tinted: the image's colour scaled channel by channel (above 1 lightens, clamped at
/// white). Solid: a colour of its own, only its opacity following the image's.
/// </summary>
public readonly record struct IconPaint(float R, float G, float B, float A, bool Solid)
{
    /// <summary>The image's colour itself.</summary>
    public static readonly IconPaint Tint = new(1, 1, 1, 1, false);

    public static IconPaint Tinted(float r, float g, float b) => new(r, g, b, 1, false);

    public static IconPaint Shade(float k) => new(k, k, k, 1, false);

    public static IconPaint Own(float r, float g, float b, float a = 1) => new(r, g, b, a, true);

    /// <summary>This paint, darker (below 1) or lighter.</summary>
    public IconPaint Times(float k) => this with { R = R * k, G = G * k, B = B * k };
}

/// <summary>
/// One shape of an icon, in a unit square with y down (0,0 top left, 1,1 bottom right) that the backend fits,
/// centred, into the image's box. Angles are degrees clockwise from the right (+x).
/// </summary>
public abstract record IconShape;

/// <summary>A rectangle; <see cref="Roundness"/> is the corner radius as a share of half the shorter side.</summary>
public sealed record IconRect(Vector2 Min, Vector2 Max, IconPaint Paint, float Roundness = 0) : IconShape;

public sealed record IconCircle(Vector2 Centre, float Radius, IconPaint Paint) : IconShape;

public sealed record IconEllipse(Vector2 Centre, Vector2 Radii, IconPaint Paint) : IconShape;

/// <summary>A filled polygon, convex or star-shaped about the average of its points (it is filled as a fan from there).</summary>
public sealed record IconPolygon(Vector2[] Points, IconPaint Paint) : IconShape;

/// <summary>A thick line with round ends.</summary>
public sealed record IconLine(Vector2 From, Vector2 To, float Thickness, IconPaint Paint) : IconShape;

/// <summary>A part of a ring between two angles; an inner radius of 0 makes a pie slice.</summary>
public sealed record IconArc(Vector2 Centre, float Inner, float Outer, float FromDegrees, float ToDegrees, IconPaint Paint) : IconShape;

/// <summary>Shapes turned together about the centre of the square.</summary>
public sealed record IconTurn(float Degrees, IReadOnlyList<IconShape> Shapes) : IconShape;

/// <summary>
/// A picture described as shapes, drawn in order. <see cref="ClipToFill"/>: an image filled partly (vertically
/// or horizontally) shows only its filled share of the picture.
/// </summary>
public sealed record Icon(IReadOnlyList<IconShape> Shapes, bool ClipToFill = false);
