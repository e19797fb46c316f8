using System.Globalization;
using System.Numerics;
using System.Text;
using Ventshade.Platform;
using Ventshade.Platform.Files;
using Ventshade.Platform.Input;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The editor on screen: the room built by the game's own builders under a camera that frames the floor,
/// with the editor's layer over it (the selection, patrol routes, problems on their pieces) and a panel of
/// what is selected and what the room checks say. Every change builds the room again.
/// </summary>
public sealed class RoomEditorView : Component
{
    public required RoomEditorControls Controls;
    public required Camera Camera;
    public required Transform RoomRoot;
    public required Transform Layer;
    public required UiText Status;
    public required UiText ProblemList;
    public required IFileOutput Files;

    private int _drawn = -1;
    private string _message = "";

    private RoomEditor Editor => Controls.Editor;

    protected override void Update()
    {
        var engine = Engine;
        FrameTheFloor(engine.Screen.Width, engine.Screen.Height);
        LayOutPanel(engine.Screen.Width > engine.Screen.Height);
        Controls.Update(engine.Input, PointerOnFloor(engine));
        if (engine.Input.WasPressed(Key.F2)) Save();
        if (engine.Input.WasPressed(RoomEditorSession.SwitchKey))
        {
            Session.Play(engine);
            return;
        }
        if (Editor.Version == _drawn) return;
        _drawn = Editor.Version;
        Rebuild(engine);
    }

    /// <summary>Saves to the room's file; the message says where, or why not.</summary>
    public void Save()
    {
        try
        {
            Editor.Document.Save(Files);
            _message = "saved " + Editor.Document.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _message = "not saved: " + e.Message;
        }
        _drawn = -1;
    }

    private void FrameTheFloor(int width, int height)
    {
        var floor = Editor.Room.Floor;
        var aspect = height == 0 ? 1f : (float)width / height;
        var tan = MathF.Tan(Camera.FieldOfView * MathF.PI / 360f);
        // Room for the panel: a landscape window gives it the left third, a portrait one the top and bottom.
        var across = aspect > 1f ? floor.Width * 1.6f : floor.Width * 1.1f;
        var along = aspect > 1f ? floor.Depth * 1.15f : floor.Depth * 1.6f;
        var distance = MathF.Max(along / 2f / tan, across / 2f / (tan * aspect)) + 1.5f;
        const float pitch = 68f;
        var r = pitch * MathF.PI / 180f;
        var shift = aspect > 1f ? -floor.Width * 0.3f : 0f;
        Camera.Transform.Position = new Vector3(shift, distance * MathF.Sin(r), -distance * MathF.Cos(r));
        Camera.Transform.EulerAngles = new Vector3(pitch, 0, 0);
    }

    public required UiCanvas Canvas;
    public required RoomEditorSession Session;

    // A landscape window keeps the panel in a column on the left, a portrait one above and below the room.
    private void LayOutPanel(bool landscape)
    {
        Canvas.ReferenceSize = landscape ? new Vector2(1920, 1080) : UiCanvas.DefaultReferenceSize;
        var width = landscape ? 640f : 1020f;
        Status.GetComponent<UiElement>()!.Place(UiFactory.Anchors.TopLeft, new Vector2(30, -30), new Vector2(width, landscape ? 560 : 330));
        ProblemList.GetComponent<UiElement>()!.Place(UiFactory.Anchors.BottomLeft, new Vector2(30, 30), new Vector2(width, landscape ? 440 : 420));
    }

    private FloorPoint? PointerOnFloor(Engine engine)
    {
        var (origin, direction) = Camera.ScreenPointToRay(engine.Input.PointerPosition, engine.Screen.Width, engine.Screen.Height);
        if (MathF.Abs(direction.Y) < 1e-4f) return null;
        var t = -origin.Y / direction.Y;
        if (t < 0) return null;
        var hit = origin + direction * t;
        var floor = Editor.Room.Floor;
        if (MathF.Abs(hit.X) > floor.Width / 2f + 1f || MathF.Abs(hit.Z) > floor.Depth / 2f + 1f) return null;
        return new FloorPoint(hit.X, hit.Z);
    }

    private void Rebuild(Engine engine)
    {
        foreach (var child in RoomRoot.Children.ToList()) GameObject.Destroy(child.GameObject);
        foreach (var child in Layer.Children.ToList()) GameObject.Destroy(child.GameObject);
        var problems = Editor.Problems;
        var buildProblem = "";
        try
        {
            // The builders get a copy: what they hold on to never changes under them.
            RoomBuilder.Build(engine, new RoomTemplate(Editor.Document.Name, RoomJson.Copy(Editor.Room)), RoomRoot);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            buildProblem = "the room cannot be built as it is: " + e.Message;
        }
        var materials = engine.TryService<GameData>()?.MaterialsConfig;
        RoomEditorLayer.Draw(Layer, Editor, problems, c => materials?.GetMatInfo(c)?.Than ?? Color.White);
        Status.Text = StatusText();
        var list = new StringBuilder();
        if (buildProblem.Length > 0) list.AppendLine(buildProblem);
        list.AppendLine(problems.Count == 0 ? "No problems: the room passes every check." : $"{problems.Count} problem(s):");
        foreach (var p in problems.Take(12)) list.AppendLine($"{p.JsonPath}: {p.Problem}");
        if (problems.Count > 12) list.AppendLine($"... and {problems.Count - 12} more");
        ProblemList.Text = list.ToString();
        ProblemList.Color = problems.Count == 0 ? new Color(0.6f, 1f, 0.65f) : new Color(1f, 0.62f, 0.55f);
    }

    private string StatusText()
    {
        var s = new StringBuilder();
        s.Append(Editor.Document.Name).Append(Editor.Document.IsChanged ? " (changed)" : "").AppendLine();
        s.Append("placing: ").AppendLine(Controls.Armed?.ToString() ?? "- (click selects)");
        if (Editor.Selected is { } p)
        {
            var at = RoomPieces.PositionOf(Editor.Room, p);
            s.Append(CultureInfo.InvariantCulture, $"{p.JsonPath} at ({at.x:0.##}, {at.z:0.##})");
            if (p.Kind == PieceKind.Crew)
            {
                var c = Editor.Room.Crew[p.Index];
                s.Append(CultureInfo.InvariantCulture, $" {c.Color}, range {c.ViewRange:0.##}, cone {c.ViewAngle:0.#}, route {c.Patrol?.TypeLoop.ToString() ?? "none"}");
            }
            s.AppendLine();
        }
        s.AppendLine("place: 1 wall  2 crew  3 route point  4 door");
        s.AppendLine("5 trap  6 booster  7 roof  8 belt  9 hatch  0 boss");
        s.AppendLine("P spawn  V vent  (click places, else selects)");
        s.AppendLine("arrows move  Q/E turn  R/F width or range");
        s.AppendLine("T/G depth or cone  C colour  L loop kind");
        s.AppendLine("X delete  Z undo  Y redo  F2 save  Tab play");
        if (_message.Length > 0) s.AppendLine(_message);
        return s.ToString();
    }
}
