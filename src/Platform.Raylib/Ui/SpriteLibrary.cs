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
    }

    public void Register(string name, SpritePainter painter) => _painters[name] = painter;

    public bool TryGet(string name, out SpritePainter painter) => _painters.TryGetValue(name, out painter!);
}
