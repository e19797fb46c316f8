using Ventshade.Platform.Input;

/// <summary>
/// Turns a frame of input into editor commands. The pointer's floor point comes from the view (null when the
/// pointer is off the floor), so everything here runs headless.
/// </summary>
/// <remarks>
/// Digits and letters arm a piece to place (1 wall, 2 crew, 3 patrol point for the selected walker, 4 door,
/// 5 trap, 6 booster, 7 roof, 8 conveyor, 9 hatch, 0 boss; P spawn, V vent; K key button, B trap button,
/// J laser beam, H laser button, U push-wall button, I push wall for the selected one, O a gate for the
/// selected route point); a click places it, else selects and drags. A door, trap or beam placed with its
/// kind of button selected is that button's. Arrows nudge, Q and E turn, R and F grow and shrink the width
/// (a watcher's range), T and G the depth (its cone), C the colour, L the loop kind, X or Backspace deletes,
/// Z undoes, Y redoes, Escape lets go. Shift with Left and Right picks one of the selection's numbers (the
/// floor's when nothing is selected), Shift with Up and Down changes it.
/// </remarks>
public sealed class RoomEditorControls(RoomEditor editor)
{
    private static readonly (Key Key, PieceKind Kind)[] PlaceKeys =
    [
        (Key.Digit1, PieceKind.Wall), (Key.Digit2, PieceKind.Crew), (Key.Digit3, PieceKind.PatrolPoint),
        (Key.Digit4, PieceKind.Door), (Key.Digit5, PieceKind.Trap), (Key.Digit6, PieceKind.Booster),
        (Key.Digit7, PieceKind.Ceiling), (Key.Digit8, PieceKind.Conveyor), (Key.Digit9, PieceKind.Hatch),
        (Key.Digit0, PieceKind.Boss), (Key.P, PieceKind.Spawn), (Key.V, PieceKind.Vent),
        (Key.K, PieceKind.KeyButton), (Key.B, PieceKind.TrapButton), (Key.J, PieceKind.LaserBeam), (Key.H, PieceKind.LaserButton),
        (Key.U, PieceKind.PushWallButton), (Key.I, PieceKind.PushWall), (Key.O, PieceKind.RouteGate),
    ];

    public RoomEditor Editor { get; } = editor;

    /// <summary>The piece the next click places; null when a click selects.</summary>
    public PieceKind? Armed { get; private set; }

    public void Update(InputState input, FloorPoint? pointer)
    {
        foreach (var (key, kind) in PlaceKeys)
            if (input.WasPressed(key)) Armed = Armed == kind ? null : kind;
        if (input.WasPressed(Key.Escape))
        {
            Armed = null;
            Editor.Select(null);
        }

        if (!input.PointerConsumed && pointer is { } at)
        {
            if (input.PointerPressed)
            {
                if (Armed is { } kind)
                {
                    Editor.Place(kind, at);
                    // Routes are laid point after point; everything else is placed once.
                    if (kind != PieceKind.PatrolPoint) Armed = null;
                }
                else if (Editor.SelectAt(at) is not null) Editor.BeginDrag();
            }
            else if (input.PointerHeld) Editor.DragTo(at);
        }
        if (input.PointerReleased) Editor.EndDrag();

        if (input.IsHeld(Key.Shift))
        {
            if (input.WasPressed(Key.Left)) Editor.NextProperty(-1);
            if (input.WasPressed(Key.Right)) Editor.NextProperty(1);
            if (input.WasPressed(Key.Up)) Editor.StepProperty(1);
            if (input.WasPressed(Key.Down)) Editor.StepProperty(-1);
        }
        else
        {
            if (input.WasPressed(Key.Left)) Editor.Nudge(-1, 0);
            if (input.WasPressed(Key.Right)) Editor.Nudge(1, 0);
            if (input.WasPressed(Key.Up)) Editor.Nudge(0, 1);
            if (input.WasPressed(Key.Down)) Editor.Nudge(0, -1);
        }
        if (input.WasPressed(Key.Q)) Editor.Turn(-1);
        if (input.WasPressed(Key.E)) Editor.Turn(1);
        if (input.WasPressed(Key.R)) Editor.Resize(1, 0);
        if (input.WasPressed(Key.F)) Editor.Resize(-1, 0);
        if (input.WasPressed(Key.T)) Editor.Resize(0, 1);
        if (input.WasPressed(Key.G)) Editor.Resize(0, -1);
        if (input.WasPressed(Key.C)) Editor.CycleColor();
        if (input.WasPressed(Key.L)) Editor.CycleLoop();
        if (input.WasPressed(Key.X) || input.WasPressed(Key.Backspace)) Editor.Delete();
        if (input.WasPressed(Key.Z)) Editor.Undo();
        if (input.WasPressed(Key.Y)) Editor.Redo();
    }
}
