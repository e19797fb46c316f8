using System.Numerics;
using Ventshade.Platform.Rendering;

namespace Ventshade.Platform.Ui;

/// <summary>
/// The root of a widget tree, laid out on a reference canvas (1080 x 1920, y up, origin bottom-left) that the
/// renderer scales uniformly into the window and letterboxes. Higher sorting orders draw on top and see the
/// pointer first.
/// </summary>
public sealed class UiCanvas : RegisteredComponent<UiCanvas>
{
    public static readonly Vector2 DefaultReferenceSize = new(1080, 1920);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    public int SortingOrder { get; set; }

    protected override List<UiCanvas> ListOf(RenderRegistry r) => r.Canvases;

    /// <summary>How the canvas maps onto a window: uniform scale and the offset of its bottom-left corner.</summary>
    public CanvasFit FitTo(int windowWidth, int windowHeight) => CanvasFit.Compute(ReferenceSize, windowWidth, windowHeight);

    protected override void OnEnable()
    {
        base.OnEnable();
        var list = RenderRegistry.Of(Engine).Canvases;
        list.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));
    }
}

/// <summary>Uniform scale and letterbox offsets from canvas units to window pixels.</summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY, float WindowHeight)
{
    public static CanvasFit Compute(Vector2 reference, int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / reference.X, windowHeight / reference.Y);
        if (!(scale > 0)) scale = 1;
        var ox = (windowWidth - reference.X * scale) * 0.5f;
        var oy = (windowHeight - reference.Y * scale) * 0.5f;
        return new CanvasFit(scale, ox, oy, windowHeight);
    }

    /// <summary>Canvas point (y up) to window pixel (y down).</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, WindowHeight - (OffsetY + canvas.Y * Scale));

    /// <summary>Window pixel (y down) to canvas point (y up).</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (WindowHeight - window.Y - OffsetY) / Scale);
}
