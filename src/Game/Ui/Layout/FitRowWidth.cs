using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// In a portrait canvas narrower than a row of groups was built for (a larger interface), draws the groups
/// smaller about the canvas's middle so the whole row stays on screen: each group shrinks and moves in by the
/// same factor. Groups that slide in keep sliding to their new places. In landscape the landscape layout owns them.
/// </summary>
public sealed class FitRowWidth : Component
{
    private readonly List<(UiElement Group, Vector2 Built)> _groups = [];

    /// <summary>The row's width as built, margins included.</summary>
    public float Width { get; init; }

    public FitRowWidth Add(UiElement group)
    {
        _groups.Add((group, group.AnchoredPosition));
        return this;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<UiElement>() is not { Canvas: { } canvas } || ScreenLayout.IsLandscape(Engine.Screen.Width, Engine.Screen.Height)) return;
        var scale = MathF.Min(1f, canvas.ReferenceSize.X / Width);
        foreach (var (group, built) in _groups)
        {
            // Checked against the group itself: the landscape layout puts it back at full size when the window turns.
            if (MathF.Abs(group.Transform.LocalScale.X - scale) < 1e-4f) continue;
            group.Transform.LocalScale = new Vector3(scale, scale, group.Transform.LocalScale.Z);
            var at = built with { X = built.X * scale };
            if (group.GetComponent<MotionUI>() is { motionType: MotionType.Move } motion) motion.MoveEnd(at);
            else group.AnchoredPosition = at;
        }
    }
}
