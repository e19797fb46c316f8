using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// The game's own widgets built from the toolkit's pieces: raised buttons with a lip, cards with a shadow,
/// counters with an icon, fill bars. Every screen builds from these so they look alike.
/// </summary>
public static class UiKit
{
    private const float Lip = 12;

    /// <summary>
    /// A raised button: a coloured face over a darker lip, a soft gloss, an optional icon and a label. It
    /// grows a little under the pointer and sinks when pressed; drawn dimmed while not interactable.
    /// </summary>
    public static UiButton Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        Color color, string? icon = null, float fontSize = UiLook.BodySize)
    {
        var root = UiFactory.Element(name, parent, anchor, position, size);
        var body = UiFactory.Panel("Body", root.Transform);
        var radius = MathF.Min(UiLook.Corner, size.Y * 0.5f);
        // Face, lip, gloss and label follow the button's rectangle, so a layout may give it another size.
        var lip = UiFactory.Image("Lip", body.Transform, A.Center, Vector2.Zero, size, Palette.Darker(color));
        lip.CornerRadius = radius;
        lip.Element!.Stretch(0, -Lip, 0, Lip);
        var face = UiFactory.Image("Face", body.Transform, A.Center, Vector2.Zero, size, color);
        face.CornerRadius = radius;
        face.Element!.Stretch();
        var gloss = UiFactory.Image("Gloss", face.Transform, A.Top, new Vector2(0, -8), new Vector2(size.X - 2 * radius, size.Y * 0.36f),
            new Color(1, 1, 1, 0.16f));
        gloss.Element!.AnchorMin = new Vector2(0, 1);
        gloss.Element.AnchorMax = new Vector2(1, 1);
        gloss.Element.SizeDelta = new Vector2(-2 * radius, size.Y * 0.36f);
        gloss.CornerRadius = size.Y * 0.18f;
        gloss.RaycastTarget = false;

        var iconSize = size.Y * 0.62f;
        var textShift = 0f;
        if (icon is not null)
        {
            var alone = text.Length == 0;
            var img = UiFactory.Image("Icon", face.Transform, alone ? A.Center : A.Left,
                alone ? Vector2.Zero : new Vector2(size.Y * 0.22f, 0), new Vector2(iconSize, iconSize), Color.White, icon);
            img.Element!.Pivot = alone ? new Vector2(0.5f, 0.5f) : new Vector2(0f, 0.5f);
            img.RaycastTarget = false;
            textShift = iconSize * 0.5f + 6;
        }
        if (text.Length > 0)
        {
            var label = UiFactory.Label("Label", face.Transform, A.Center, new Vector2(textShift, 2), new Vector2(size.X - textShift * 2, size.Y), text,
                fontSize, Palette.Ui.Text);
            label.Element!.AnchorMin = Vector2.Zero;
            label.Element.AnchorMax = Vector2.One;
            label.Element.SizeDelta = new Vector2(-textShift * 2, 0);
            label.Outline = true;
        }
        var button = root.GameObject.AddComponent<UiButton>();
        root.GameObject.AddComponent(new ButtonFeel { Body = body.Transform });
        return button;
    }

    /// <summary>The label of a button built here, if it has one.</summary>
    public static UiText? LabelOf(UiButton button) => button.GetComponentInChildren<UiText>(includeInactive: true);

    /// <summary>Gives a button built here a new face colour (its lip follows).</summary>
    public static void Recolor(UiButton button, Color color)
    {
        foreach (var img in button.GameObject.GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            if (img.Name == "Face") img.Color = color;
            else if (img.Name == "Lip") img.Color = Palette.Darker(color);
        }
    }

    /// <summary>A rounded panel with a drop shadow; returns the panel.</summary>
    public static UiImage Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var shadow = UiFactory.Image(name + "Shadow", parent, anchor, position + new Vector2(0, -14), size, Palette.Ui.Shadow);
        shadow.CornerRadius = UiLook.Corner + 6;
        shadow.RaycastTarget = false;
        var card = UiFactory.Image(name, parent, anchor, position, size, color ?? Palette.Ui.Card);
        card.CornerRadius = UiLook.Corner + 6;
        return card;
    }

    /// <summary>A pill with an icon at its left end and a number in it (gold, keys).</summary>
    public static (UiImage Pill, UiText Value, UiImage Icon) Counter(string name, Transform parent, Vector2 anchor, Vector2 position,
        float width, string icon, string text, float height = 84)
    {
        var pill = UiFactory.Image(name, parent, anchor, position, new Vector2(width, height), Palette.Ui.TopBar);
        pill.CornerRadius = height * 0.5f;
        var img = UiFactory.Image("Icon", pill.Transform, A.Left, new Vector2(-height * 0.12f, 0), new Vector2(height * 1.1f, height * 1.1f),
            Color.White, icon);
        img.Element!.Pivot = new Vector2(0f, 0.5f);
        img.RaycastTarget = false;
        var label = UiFactory.Label("Value", pill.Transform, A.Center, new Vector2(height * 0.45f, 2), new Vector2(width - height, height), text,
            height * 0.58f, Palette.Ui.Text);
        label.Outline = true;
        return (pill, label, img);
    }

    /// <summary>A rounded track with a horizontal fill in it; returns the fill.</summary>
    public static UiImage Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = UiFactory.Image(name, parent, anchor, position, size, Palette.Ui.Track);
        track.CornerRadius = size.Y * 0.5f;
        var inner = size - new Vector2(12, 12);
        var bar = UiFactory.Image("Fill", track.Transform, A.Center, Vector2.Zero, inner, fill);
        bar.FillMethod = FillMethod.Horizontal;
        bar.CornerRadius = inner.Y * 0.5f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A big outlined heading.</summary>
    public static UiText Heading(string name, Transform parent, Vector2 anchor, Vector2 position, string text, Color color,
        float size = UiLook.TitleSize, float width = 1000)
    {
        var label = UiFactory.Label(name, parent, anchor, position, new Vector2(width, size * 1.4f), text, size, color);
        label.Outline = true;
        return label;
    }

    /// <summary>An icon that never takes the pointer.</summary>
    public static UiImage Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string sprite, Color? color = null)
    {
        var img = UiFactory.Image(name, parent, anchor, position, new Vector2(size, size), color ?? Color.White, sprite);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A full-screen panel element that shows and hides with an animation.</summary>
    public static UiPanel Screen(string name, Transform parent, PanelAnimation animation = PanelAnimation.Pop, bool dim = false)
    {
        var el = UiFactory.Panel(name, parent);
        return el.GameObject.AddComponent(new UiPanel { Animation = animation, UseBackground = dim, Duration = 0.3f });
    }
}
