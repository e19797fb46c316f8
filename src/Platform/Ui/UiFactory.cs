/*
 * Builds UI objects in one call: a helper creates a game object on the UI layer, adds the widget
 * component and returns it, so its transform can serve as the parent of the next call. Image and
 * Label first go through Element, which makes the object and places its rectangle, then add their
 * graphic to that same object. Button is built from an Image and, when it has text, a child Label.
 */
using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>Short hands for building widget trees in code.</summary>
public static class UiFactory
{
    public static UiCanvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Layer = Layers.UI;
        var canvas = go.AddComponent(new UiCanvas { SortingOrder = sortingOrder });
        return canvas;
    }

    /// <summary>An empty element that fills its parent.</summary>
    public static UiElement Panel(string name, Transform parent)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        return go.AddComponent<UiElement>().Stretch();
    }

    public static UiElement Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        return go.AddComponent<UiElement>().Place(anchor, position, size);
    }

    public static UiImage Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? sprite = null)
    {
        var el = Element(name, parent, anchor, position, size);
        // The image goes on the element's own object because UiGraphic.Element looks there for its
        // rectangle; without one the pointer hit test skips the graphic.
        return el.GameObject.AddComponent(new UiImage { Color = color, Sprite = sprite });
    }

    public static UiText Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        float fontSize = 48, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var el = Element(name, parent, anchor, position, size);
        // A null colour means white, since a Color cannot be a default parameter value.
        return el.GameObject.AddComponent(new UiText { Text = text, FontSize = fontSize, Color = color ?? Color.White, Alignment = align });
    }

    /// <summary>A button: a coloured (or sprite) background with a centred label child.</summary>
    public static UiButton Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        Color background, float fontSize = 48, string? sprite = null)
    {
        var image = Image(name, parent, anchor, position, size, background, sprite);
        image.CornerRadius = 24;
        var button = image.GameObject.AddComponent<UiButton>();
        // Empty text makes no child, which suits buttons that show only a sprite.
        if (text.Length > 0)
        {
            // The label has the button's full size, yet UiText turns RaycastTarget off, so presses
            // on the text reach the image.
            var label = Label("Label", image.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, text, fontSize);
            label.Outline = true;
        }
        return button;
    }

    /// <summary>
    /// Fractions of the parent's rectangle, x to the right and y upwards, so TopLeft is (0, 1).
    /// </summary>
    public static class Anchors
    {
        public static readonly Vector2 Center = new(0.5f, 0.5f);
        public static readonly Vector2 Top = new(0.5f, 1f);
        public static readonly Vector2 Bottom = new(0.5f, 0f);
        public static readonly Vector2 TopLeft = new(0f, 1f);
        public static readonly Vector2 TopRight = new(1f, 1f);
        public static readonly Vector2 BottomLeft = new(0f, 0f);
        public static readonly Vector2 BottomRight = new(1f, 0f);
        public static readonly Vector2 Left = new(0f, 0.5f);
        public static readonly Vector2 Right = new(1f, 0.5f);
    }
}
