using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>What a sprite painter is asked to draw: a box in local draw space (y down), colour and fill.</summary>
public readonly record struct SpriteDraw(float Width, float Height, Raylib_cs.Color Color, FillMethod Fill, float Amount, float CornerRadius);

public delegate void SpritePainter(in SpriteDraw draw);

/// <summary>
/// Sprite names to painters: a few generic shapes built in, then the pictures of the engine's
/// <see cref="IconBook"/>, described as shapes. Unknown names draw the plain rectangle, and are reported once each.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, SpritePainter> _painters = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<Icon, SpritePainter> _iconPainters = new(ReferenceEqualityComparer.Instance);
    private IconBook _book = new();

    public SpriteLibrary()
    {
        Register("circle", static (in SpriteDraw d) => ImageShapes.Ellipse(d.Width, d.Height, d.Color, d.Fill, d.Amount));
        Register("ring", static (in SpriteDraw d) =>
            ImageShapes.Ring(d.Width, d.Height, 0.25f, d.Color, d.Fill == FillMethod.None ? 1f : d.Amount));
    }

    /// <summary>The book whose pictures the names after the built-in ones reach (the drawn engine's).</summary>
    public void Use(IconBook book) => _book = book;

    public void Register(string name, SpritePainter painter) => _painters[name] = painter;

    public bool TryGet(string name, out SpritePainter painter)
    {
        if (_painters.TryGetValue(name, out painter!)) return true;
        if (!_book.TryGet(name, out var icon)) return false;
        if (!_iconPainters.TryGetValue(icon, out painter!))
        {
            painter = PainterOf(icon);
            _iconPainters.Add(icon, painter);
        }
        return true;
    }

    // Its own method: a lambda capturing a local of TryGet would make that method allocate its closure on every call.
    private static SpritePainter PainterOf(Icon icon) => (in SpriteDraw d) => IconPainter.Paint(icon, d);
}
