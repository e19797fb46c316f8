using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// A screen's header: a row with a button at each corner and the title in the middle of it while the row is
/// wide enough for the three side by side; in a narrower one (a larger interface) the title takes a row of
/// its own under the corners. The header is a column that fits its content, so what follows moves down with it.
/// </summary>
public sealed class TitleBetweenCorners : Component
{
    public required UiElement Corners { get; init; }

    public required UiText Title { get; init; }

    /// <summary>The width of the widest corner button and its margin: the title keeps this clear on both sides.</summary>
    public required float Side { get; init; }

    public static UiStack Build(Transform header, UiElement corners, UiText title, float side)
    {
        var column = header.GameObject.AddComponent(new UiStack { Spacing = 6, CrossAlign = LayoutAlign.Stretch, FitContent = true });
        title.GameObject.AddComponent(new UiLayoutItem());
        header.GameObject.AddComponent(new TitleBetweenCorners { Corners = corners, Title = title, Side = side });
        return column;
    }

    protected override void LateUpdate()
    {
        if (Title.GetComponent<UiLayoutItem>() is not { } item || Title.Element is not { } title) return;
        var beside = Corners.Size.X - 2 * Side >= TitleWidth();
        if (item.Ignore == beside) return;
        item.Ignore = beside;
        if (beside) title.Place(UiFactory.Anchors.Top, new Vector2(0, -(Corners.Size.Y - title.SizeDelta.Y) / 2), title.SizeDelta);
        GetComponent<UiStack>()?.Layout();
    }

    // Room for the title's text at its size: a word of the longest title the screens have, about 8 letters.
    private float TitleWidth() => Title.FontSize * 0.65f * Math.Max(6, Title.Text.Length);
}
