using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// A repeating pattern of soft bands across an element, seen through a texture window: moving the window's
/// x by 1 slides the pattern sideways by one full repeat. It stands in for a tiled texture; bands fade out
/// at the edges so nothing spills past the element.
/// </summary>
public sealed class ScrollingPattern : Component
{
    public int Stripes = 8;
    public Color StripeColor = new(1, 1, 1, 0.045f);
    public float StripeWidth = 70;

    private readonly List<UiElement> _stripes = [];

    /// <summary>The texture window: x and y offsets, width and height in repeats.</summary>
    public Vector4 uvRect = new(0, 0, 1, 1);

    protected override void Awake()
    {
        var el = GetComponent<UiElement>();
        if (el is null) return;
        // One repeat is the element's width; one extra stripe covers the seam while it slides.
        for (var i = 0; i <= Stripes; i++)
        {
            var img = UiFactory.Image("Stripe", Transform, UiFactory.Anchors.Left, Vector2.Zero, new Vector2(StripeWidth, el.Size.Y), StripeColor);
            img.RaycastTarget = false;
            _stripes.Add(img.Element!);
        }
        Apply();
    }

    public void Apply()
    {
        var el = GetComponent<UiElement>();
        if (el is null || _stripes.Count == 0) return;
        var width = el.Size.X;
        var step = width / Stripes;
        var shift = (uvRect.X - MathF.Floor(uvRect.X)) * width;
        for (var i = 0; i < _stripes.Count; i++)
        {
            var x = i * step - shift + step * 0.5f;
            _stripes[i].AnchoredPosition = new Vector2(x, 0);
            var edge = MathF.Min(x - StripeWidth * 0.5f, width - x - StripeWidth * 0.5f);
            var fade = Math.Clamp(edge / StripeWidth, 0f, 1f);
            if (_stripes[i].GetComponent<UiImage>() is { } img) img.Color = StripeColor with { A = StripeColor.A * fade };
        }
    }
}
