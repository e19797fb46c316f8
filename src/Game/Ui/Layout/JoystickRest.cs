using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Lays the on-screen stick out with the rest of the interface: its canvas takes the window's shape, and
/// untouched it rests in the bottom band in portrait (just above the banner, under the play band's top) and at the foot of the left column in landscape (the
/// right one holds the booster), never on the room.
/// </summary>
public sealed class JoystickRest : Component
{
    private static readonly Vector2 PortraitRest = new(540, 330);

    // Above the shop and weapons buttons the start menu shows at the foot of that column.
    private const float LandscapeRestY = 700f;

    private ScreenShape? _applied;

    protected override void Update()
    {
        if (GetComponent<Joystick>() is not { } stick || GetComponent<UiCanvas>() is not { } canvas) return;
        var w = Engine.Screen.Width;
        var h = Engine.Screen.Height;
        canvas.ReferenceSize = ScreenLayout.CanvasSize(w, h);
        var shape = ScreenLayout.ShapeOf(w, h);
        if (shape == _applied) return;
        _applied = shape;
        stick.DefaultPosition = shape == ScreenShape.Landscape ? new Vector2(ScreenLayout.SideColumn / 2, LandscapeRestY) : PortraitRest;
        if (!stick.IsHeld) stick.ResetToDefault();
    }
}
