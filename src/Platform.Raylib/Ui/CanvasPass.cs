/*
 * Draws the user interface as trees of scene nodes, one tree per canvas, in window pixels. Each
 * frame Draw sorts the canvases, then DrawNode walks each tree depth first, handing opacity and
 * tint down as arguments while clip rectangles live on a shared stack that must be empty again
 * when a tree ends. Graphics go through DrawGraphic, which sets the element's matrix so that the
 * painters work in the element's own units. The focus ring comes last, over every canvas and
 * outside any clip.
 */
using Raylib_cs;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Raylib.Rendering;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using RL = Raylib_cs.Raylib;
using Transform = Ventshade.Platform.Scene.Transform;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>
/// Draws every canvas over the world, lowest sorting order first, each scaled uniformly into the window and
/// centred (the layout's <see cref="CanvasFit"/>, which is also how the pointer is routed). A tree draws
/// parents before children and siblings in order; canvas groups multiply their opacity down the tree and a
/// button's tint reaches the graphics on and under it.
/// </summary>
public sealed class CanvasPass
{
    private readonly TextPainter _text;
    private readonly SpriteLibrary _sprites;
    private readonly Logger _log;
    /// <summary>
    /// Sprite names already warned about, so a missing painter is logged once per name rather than
    /// on every frame.
    /// </summary>
    private readonly HashSet<string> _reportedSprites = [];
    private readonly List<UiCanvas> _ordered = [];
    /// <summary>
    /// When null, raw images draw nothing.
    /// </summary>
    private readonly RenderTargets? _targets;
    /// <summary>
    /// Clips in force, in window pixels. Each entry is already cut down to the one beneath it, so
    /// the top alone is the scissor to apply.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();

    public CanvasPass(GameFont font, SpriteLibrary sprites, Logger log, RenderTargets? targets = null)
    {
        _targets = targets;
        _text = new TextPainter(font);
        _sprites = sprites;
        _log = log;
    }

    public void Draw(RenderRegistry registry, int width, int height)
    {
        if (registry.Canvases.Count == 0) return;
        SortCanvases(registry.Canvases);
        // Culling changes at once while queued geometry waits, so whatever is pending must be
        // drawn under the old state first; the same holds before culling is turned back on below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in _ordered)
        {
            var fit = canvas.FitTo(width, height);
            DrawNode(canvas.Transform, fit, 1f, Color.White, isRoot: true);
        }
        if (registry.FocusRing is { IsDestroyed: false } ring && ring.Canvas is { } ringCanvas) DrawFocusRing(ring, ringCanvas.FitTo(width, height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // Emptied so that the list holds no reference to a canvas between frames.
        _ordered.Clear();
    }

    // Sorting orders may change after a canvas is enabled, so order a copy each frame (stable, no allocation).
    private void SortCanvases(List<UiCanvas> canvases)
    {
        _ordered.Clear();
        foreach (var c in canvases)
        {
            // Insertion from the back: with orders 0 and 5 placed, a canvas of order 2 steps past
            // 5 and lands at index 1. Input already in order costs one comparison per canvas.
            var i = _ordered.Count;
            while (i > 0 && Before(c, _ordered[i - 1])) i--;
            _ordered.Insert(i, c);
        }
    }

    /// <summary>
    /// Equal sorting orders fall back to the lower Sequence first. The comparison is strict, so
    /// complete ties keep their registry order.
    /// </summary>
    private static bool Before(UiCanvas a, UiCanvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence < b.Sequence);

    /// <summary>
    /// Opacity and tint are passed by value, so a node's changes reach its own subtree but not its
    /// siblings. Two nested groups of 0.5 leave 0.25 for what lies inside both.
    /// </summary>
    private void DrawNode(Transform node, CanvasFit fit, float alpha, Color tint, bool isRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy) return;
        UiElement? element = null;
        var clips = false;
        // Indexed loops: the component list is exposed as an interface, whose enumerator would be a garbage per node.
        var components = go.Components;
        // The whole list is read before anything draws, so a group or button affects the node's
        // graphics even when it is listed after them.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvas when !isRoot: return; // a nested canvas draws as its own root
                case CanvasGroup { Enabled: true } group: alpha *= group.Opacity; break;
                case UiButton { IsActiveAndEnabled: true } button: tint *= button.CurrentTint; break;
                case UiElement e: element = e; break;
                case UiClip { Enabled: true }: clips = true; break;
            }
        }
        // Skips the children too. It must stay ahead of PushClip, since a return between push and
        // pop would leave a stale clip on the stack.
        if (alpha <= 0.001f) return;

        if (element is { IsActiveAndEnabled: true })
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic) DrawGraphic(graphic, element, fit, alpha, tint);
        }

        // A clip takes its rectangle from the node's element, so without one it has no effect. The
        // element need not be enabled for this, and the node's own graphics, drawn above, are not
        // cut.
        clips &= element is not null;
        if (clips) PushClip(element!, fit);
        for (var i = 0; i < node.ChildCount; i++) DrawNode(node.GetChild(i), fit, alpha, tint, isRoot: false);
        if (clips) PopClip();
    }

    // A dark band under a bright one, a little outside the button, so it reads on light and dark screens alike.
    private static void DrawFocusRing(UiElement element, CanvasFit fit)
    {
        var (min, size) = element.LocalRect;
        const float margin = 14f;
        min -= new System.Numerics.Vector2(margin);
        size += new System.Numerics.Vector2(margin * 2);
        var m = element.CanvasMatrix;
        // The corners run round the outline, so each one and the next, wrapping from 3 to 0, form
        // an edge.
        Span<System.Numerics.Vector2> w = stackalloc System.Numerics.Vector2[4];
        w[0] = fit.ToWindow(System.Numerics.Vector2.Transform(min, m));
        w[1] = fit.ToWindow(System.Numerics.Vector2.Transform(min + new System.Numerics.Vector2(size.X, 0), m));
        w[2] = fit.ToWindow(System.Numerics.Vector2.Transform(min + size, m));
        w[3] = fit.ToWindow(System.Numerics.Vector2.Transform(min + new System.Numerics.Vector2(0, size.Y), m));
        // At scale 0.5 the bright band is 5 pixels and the dark one 9, which leaves 2 showing on
        // each side; below scale 0.3 the minimum of 3 applies.
        var thick = MathF.Max(3f, 10f * fit.Scale);
        for (var pass = 0; pass < 2; pass++)
        {
            var width = pass == 0 ? thick * 1.8f : thick;
            var colour = pass == 0 ? new Raylib_cs.Color(20, 24, 40, 230) : new Raylib_cs.Color(255, 214, 64, 255);
            for (var i = 0; i < 4; i++)
            {
                RL.DrawLineEx(w[i], w[(i + 1) % 4], width, colour);
                // Fills the notch where two thick edges meet and rounds the corner.
                RL.DrawCircleV(w[i], width * 0.5f, colour);
            }
        }
    }

    // Scissor rectangles are window pixels; a clip inside a clip keeps only their overlap.
    private void PushClip(UiElement element, CanvasFit fit)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        element.GetCanvasCorners(corners);
        // Starts inverted so the first corner sets both bounds. A rotated element therefore clips
        // to the upright box around it.
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var w = fit.ToWindow(c);
            min = System.Numerics.Vector2.Min(min, w);
            max = System.Numerics.Vector2.Max(max, w);
        }
        var rect = new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        if (_clips.TryPeek(out var outer))
        {
            var x0 = MathF.Max(rect.X, outer.X);
            var y0 = MathF.Max(rect.Y, outer.Y);
            var x1 = MathF.Min(rect.X + rect.Width, outer.X + outer.Width);
            var y1 = MathF.Min(rect.Y + rect.Height, outer.Y + outer.Height);
            // An outer clip over x 0 to 100 and an inner one over 80 to 150 leave 80 to 100. Clips
            // that don't meet would give a negative size, so it is held at zero and nothing inside
            // shows.
            rect = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        _clips.Push(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        _clips.Pop();
        // Only one scissor is in force at a time, so the enclosing clip has to be set again.
        if (_clips.TryPeek(out var outer)) Scissor(outer);
        else Raylib_cs.Raylib.EndScissorMode();
    }

    private static void Scissor(Rectangle r) =>
        Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private void DrawGraphic(UiGraphic graphic, UiElement element, CanvasFit fit, float alpha, Color tint)
    {
        var color = (graphic.Color * tint).ToRaylib(alpha);
        if (color.A == 0) return;
        // The matrix places the element in the window, so painters draw from the origin to size.
        // No case may return before PopMatrix.
        var toWindow = UiDrawSpace.ToWindow(element, fit, out var size);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(UiDrawSpace.ToRlgl(toWindow));
        switch (graphic)
        {
            case UiImage image:
                DrawImage(image, size.X, size.Y, color);
                break;
            case UiRawImage raw:
                DrawRaw(raw, size.X, size.Y, color);
                break;
            case UiText text:
                _text.Draw(text.Text, text.FontSize, text.Alignment, size.X, size.Y, color, text.Outline, UiDrawSpace.PixelsPerUnit(toWindow));
                break;
        }
        Rlgl.PopMatrix();
    }

    // A render texture comes out upside down: read it with a negative source height.
    private void DrawRaw(UiRawImage raw, float width, float height, Raylib_cs.Color color)
    {
        if (raw.Texture is not { } texture || _targets is null || !_targets.TryGet(texture, out var picture)) return;
        Rlgl.DrawRenderBatchActive();
        RL.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero, 0f, color);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawImage(UiImage image, float width, float height, Raylib_cs.Color color)
    {
        var fill = image.FillMethod;
        // Without a fill method FillAmount is ignored and the image is drawn whole.
        var amount = fill == FillMethod.None ? 1f : image.FillAmount;
        if (image.Sprite is { Length: > 0 } name)
        {
            if (_sprites.TryGet(name, out var painter))
            {
                painter(new SpriteDraw(width, height, color, fill, amount, image.CornerRadius));
                return;
            }
            if (_reportedSprites.Add(name)) _log.Warning($"No painter for sprite '{name}'; it is drawn as a plain rectangle");
        }
        // Reached by images with no sprite name, silently, and by names without a painter.
        ImageShapes.Rectangle(width, height, image.CornerRadius, color, fill, amount);
    }
}
