using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>What a sprite painter is asked to draw: a box in local draw space (y down), colour and fill.</summary>
public readonly record struct SpriteDraw(float Width, float Height, Raylib_cs.Color Color, FillMethod Fill, float Amount, float CornerRadius);

public delegate void SpritePainter(in SpriteDraw draw);

/// <summary>
/// The game's pictures are drawn in code: an image's sprite name picks a painter here. Unknown names draw the
/// plain rectangle, and are reported once each.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, SpritePainter> _painters = new(StringComparer.OrdinalIgnoreCase);

    public SpriteLibrary()
    {
        Register("circle", static (in SpriteDraw d) => ImageShapes.Ellipse(d.Width, d.Height, d.Color, d.Fill, d.Amount));
        Register("ring", static (in SpriteDraw d) =>
            ImageShapes.Ring(d.Width, d.Height, 0.25f, d.Color, d.Fill == FillMethod.None ? 1f : d.Amount));
        Register("coin", PaintCoin);
        SpritesGame.RegisterAll(this);
    }

    /// <summary>A gold disc with a darker rim and a raised face; the image's colour tints it.</summary>
    private static void PaintCoin(in SpriteDraw d)
    {
        var size = MathF.Min(d.Width, d.Height);
        var inset = new System.Numerics.Vector2(d.Width - size, d.Height - size) * 0.5f;
        ImageShapes.Ellipse(d.Width, d.Height, Tint(d.Color, 0.80f, 0.55f, 0.10f), d.Fill, d.Amount);
        Raylib_cs.Rlgl.PushMatrix();
        Raylib_cs.Rlgl.Translatef(inset.X + size * 0.12f, inset.Y + size * 0.12f, 0);
        ImageShapes.Ellipse(size * 0.76f, size * 0.76f, Tint(d.Color, 1f, 0.82f, 0.25f), d.Fill, d.Amount);
        Raylib_cs.Rlgl.PopMatrix();
    }

    private static Raylib_cs.Color Tint(Raylib_cs.Color tint, float r, float g, float b) =>
        new((byte)(tint.R * r), (byte)(tint.G * g), (byte)(tint.B * b), tint.A);

    public void Register(string name, SpritePainter painter) => _painters[name] = painter;

    public bool TryGet(string name, out SpritePainter painter) => _painters.TryGetValue(name, out painter!);
}
