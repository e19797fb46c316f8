/*
 * Runs the on-screen room editor frame by frame: it frames the camera, polls the solver, then
 * hands input either to the open name field or to the controls and the editor's own keys. The
 * editor and the solver each carry a version number, and the room, the layer and the texts are
 * redrawn only when one differs from the number last drawn. Code that changes just a text or the
 * help flag sets the drawn number to -1 to force that redraw. The view is wired by
 * RoomEditorScene.Build, while the edits, undo history and verdict live in the session and outlast
 * it.
 */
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
    public const Key SaveKey = Key.F2;
    public const Key SaveAsKey = Key.F3;
    public const Key SolveKey = Key.F5;
    public const Key HelpKey = Key.F1;

    public required RoomEditorControls Controls;
    public required Camera Camera;
    public required Transform RoomRoot;
    public required Transform Layer;
    public required UiText Status;
    public required UiText VerdictLine;
    public required UiText ProblemList;
    public required UiText NameLine;
    public required UiImage NameBack;
    public required UiCanvas Canvas;
    public required RoomEditorSession Session;

    /// <summary>
    /// The Editor.Version last drawn. It starts at -1 so the first Update builds the room, and
    /// going back to -1 asks for another full redraw.
    /// </summary>
    private int _drawn = -1;
    private int _solvingDrawn = -1;
    /// <summary>
    /// The whole second last written to the verdict line, so the text changes once a second. -1
    /// makes the next ShowRunning write whatever the second is.
    /// </summary>
    private int _runningShown = -1;
    /// <summary>
    /// Stays until another message replaces it. It shows in the name field while that is open,
    /// otherwise at the end of the status text.
    /// </summary>
    private string _message = "";
    private bool _help;

    /// <summary>The "save as" field while it is open; the editor's keys wait meanwhile.</summary>
    private RoomNameField? _naming;

    /// <summary>A name whose file is already there, once Enter was pressed on it: Enter again replaces it.</summary>
    private string? _replacing;

    /// <summary>
    /// The same object as Session.Editor, because the scene builds the controls on it.
    /// </summary>
    private RoomEditor Editor => Controls.Editor;

    private RoomSolving Solving => Session.Solving;

    /// <summary>
    /// The order matters: the camera is placed before the pointer is projected through it, and the
    /// solver is polled before the versions are compared, so a version change from either the poll
    /// or the input is drawn in the same frame.
    /// </summary>
    protected override void Update()
    {
        var engine = Engine;
        var input = engine.Input;
        FrameTheFloor(engine.Screen.Width, engine.Screen.Height);
        LayOutPanel(engine.Screen.Width, engine.Screen.Height);
        Solving.Poll();
        // The choice is made once a frame, so the Escape or Enter that closes the field never
        // reaches the controls, where Escape would also drop the selection.
        if (_naming is not null) TakeName(input);
        else
        {
            Controls.Update(input, PointerOnFloor(engine));
            if (input.WasPressed(SaveKey)) Save();
            if (input.WasPressed(SaveAsKey)) OpenNameField();
            if (input.WasPressed(SolveKey)) AskTheSolver(engine.Time.UnscaledTime);
            if (input.WasPressed(HelpKey))
            {
                _help = !_help;
                // Showing the keys changes neither version, so the redraw has to be forced.
                _drawn = -1;
            }
            if (input.WasPressed(RoomEditorSession.SwitchKey))
            {
                Session.Play(engine);
                // Play has just destroyed the root objects of the editor's scene, this view's
                // included, so nothing may be rebuilt after it.
                return;
            }
        }
        if (Solving.IsRunning) ShowRunning(engine.Time.UnscaledTime);
        if (Editor.Version == _drawn && Solving.Version == _solvingDrawn) return;
        _drawn = Editor.Version;
        _solvingDrawn = Solving.Version;
        Rebuild(engine);
    }

    /// <summary>Saves to the room's file; the message says where, or why not.</summary>
    public void Save() => SaveTo(null);

    /// <summary>
    /// A null path is passed on as it is and means the document's own file. The message reads
    /// Document.Path only after the save, so it names the path the document then holds. The caught
    /// exceptions become a message; others go up to the caller.
    /// </summary>
    private void SaveTo(string? path)
    {
        try
        {
            Editor.Document.Save(Session.Files, path);
            _message = "saved " + Editor.Document.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _message = "not saved: " + e.Message;
        }
        _drawn = -1;
    }

    /// <summary>The folder "save as" writes to: the one the room's file is in, else the data folder's rooms.</summary>
    private string SaveFolder => Path.GetDirectoryName(Editor.Document.Path) is { Length: > 0 } folder
        ? folder
        : Path.Combine(Engine.TryService<Ventshade.Platform.Data.DataLoader>()?.Folder ?? Ventshade.Platform.Data.DataFolder.Resolve(null), RoomFiles.Folder);

    private void OpenNameField()
    {
        // A document without a path yields null here, and the field then starts from the
        // document's name.
        _naming = new RoomNameField(Path.GetFileNameWithoutExtension(Editor.Document.Path) ?? Editor.Document.Name);
        _replacing = null;
        _drawn = -1;
    }

    private void TakeName(InputState input)
    {
        var field = _naming!;
        var before = field.Text;
        field.Take(input);
        // Any change to the text withdraws the confirmation, so the second Enter only counts for
        // the very name that was warned about.
        if (field.Text != before) _replacing = null;
        if (input.WasPressed(Key.Escape)) _naming = null;
        else if (input.WasPressed(Key.Enter)) SaveAs(field.Text);
        // Typing changes neither version, so the field's line is refreshed here every frame, not
        // just in Rebuild.
        ShowName();
    }

    private void SaveAs(string name)
    {
        // The name is checked before it becomes part of a path; a refused name leaves the field
        // open for correction.
        if (RoomNameField.ProblemWith(name) is { } problem)
        {
            _message = "not saved: " + problem;
            _drawn = -1;
            return;
        }
        var path = Path.Combine(SaveFolder, name + ".json");
        // Saving over the room's own file needs no confirmation. A document without a path counts
        // as a different file.
        var same = Editor.Document.Path is { } current && Path.GetFullPath(current) == Path.GetFullPath(path);
        // With b.json present while a.json is edited, the first Enter on "b" stores it in
        // _replacing and returns; the second finds it equal and saves.
        if (!same && File.Exists(path) && _replacing != name)
        {
            _replacing = name;
            _message = $"{name}.json is there already: Enter again replaces it, Esc keeps it";
            _drawn = -1;
            return;
        }
        // The field closes before the save, so the result, good or bad, appears in the status
        // text.
        _naming = null;
        SaveTo(path);
    }

    private void ShowName()
    {
        NameLine.Text = _naming is { } field ? $"save as: {field.Text}_   (Enter saves in {SaveFolder}, Esc cancels)" : "";
        if (_message.Length > 0 && _naming is not null) NameLine.Text += "\n" + _message;
        NameBack.Color = _naming is null ? new Color(0, 0, 0, 0) : new Color(0.05f, 0.07f, 0.1f, 0.85f);
    }

    private void AskTheSolver(double now)
    {
        // The one key both starts and stops: pressed during a run it only cancels, and a new run
        // takes another press.
        if (Solving.IsRunning)
        {
            Solving.Cancel();
            return;
        }
        if (Editor.Problems.Count > 0)
        {
            _message = $"the solver plays only a room that passes every check: mend the {Editor.Problems.Count} problem(s) first";
            _drawn = -1;
            return;
        }
        // The solver gets the room as text, so ShowVerdict can later compare that with the room as
        // it stands.
        Solving.Ask(Editor.Document.Text(), now);
    }

    private void ShowRunning(double now)
    {
        // Cut down to whole seconds: 3.9 s after the start shows 3. Both times must come from the
        // unscaled clock.
        var seconds = (int)(now - Solving.StartedAt);
        if (seconds == _runningShown) return;
        _runningShown = seconds;
        VerdictLine.Text = $"solver: playing the room... {seconds} s  ({SolveKey} stops)";
        VerdictLine.Color = Color.White;
    }

    /// <summary>
    /// Takes the first case that holds: a run in progress keeps its own line, then a solver
    /// message, then a verdict, then the hint.
    /// </summary>
    private void ShowVerdict()
    {
        _runningShown = -1;
        if (Solving.IsRunning) return;
        if (Solving.Message.Length > 0)
        {
            VerdictLine.Text = Solving.Message;
            VerdictLine.Color = new Color(1f, 0.62f, 0.55f);
            return;
        }
        if (Solving.Verdict is not { } verdict)
        {
            VerdictLine.Text = $"{SolveKey}: the solver's verdict on the room";
            VerdictLine.Color = new Color(0.8f, 0.8f, 0.85f);
            return;
        }
        // Compares texts rather than versions, so undoing back to the room that was solved takes
        // the note away again.
        var stale = Solving.VerdictRoom != Editor.Document.Text() ? "\n(the room has changed since: " + SolveKey + " asks again)" : "";
        VerdictLine.Text = verdict.Summary() + stale;
        // Green needs a win that a careless walk does not also get; every other verdict is amber.
        VerdictLine.Color = !verdict.Won || verdict.CarelessWalkWins ? new Color(1f, 0.8f, 0.4f) : new Color(0.6f, 1f, 0.65f);
    }

    private void FrameTheFloor(int width, int height)
    {
        var floor = Editor.Room.Floor;
        var aspect = height == 0 ? 1f : (float)width / height;
        // Dividing by 360 rather than 180 gives the tangent of half the field of view: 45 degrees
        // gives tan 22.5, about 0.414.
        var tan = MathF.Tan(Camera.FieldOfView * MathF.PI / 360f);
        // Room for the panel: a landscape window gives it the left third, a portrait one the top and bottom.
        var across = aspect > 1f ? floor.Width * 1.6f : floor.Width * 1.1f;
        var along = aspect > 1f ? floor.Depth * 1.15f : floor.Depth * 1.6f;
        // The larger of the two distances fits both depth and width. A 10 by 10 floor in a 16:9
        // window needs 5.75 / 0.414 = 13.9 for depth and 8 / 0.736 = 10.9 for width, so the camera
        // stands 15.4 away.
        var distance = MathF.Max(along / 2f / tan, across / 2f / (tan * aspect)) + 1.5f;
        const float pitch = 68f;
        var r = pitch * MathF.PI / 180f;
        // Moving the camera left puts the room to the right, clear of the panel's column.
        var shift = aspect > 1f ? -floor.Width * 0.3f : 0f;
        // A portrait window's panel is taller above the room than below it: the room sits a little low.
        var lower = aspect > 1f ? 0f : floor.Depth * 0.07f;
        // Steps back from the floor point (shift, 0, lower) along the view direction, so the pitch
        // set next looks straight at that point. Change the pitch only through the constant, or
        // the two disagree.
        Camera.Transform.Position = new Vector3(shift, distance * MathF.Sin(r), lower - distance * MathF.Cos(r));
        Camera.Transform.EulerAngles = new Vector3(pitch, 0, 0);
    }

    // A landscape window keeps the panel in a column on the left, a portrait one above and below the room. The
    // canvas takes the window's shape, so the panel reaches its corners whatever its proportions.
    private void LayOutPanel(int windowWidth, int windowHeight)
    {
        var landscape = windowWidth > windowHeight;
        var aspect = windowHeight == 0 ? 1f : (float)windowWidth / windowHeight;
        // The shorter side is always 1080 units: a 1920 by 1080 window gives 1920 by 1080, a 1080
        // by 1920 one gives 1080 by 1920.
        Canvas.ReferenceSize = landscape ? new Vector2(1080 * aspect, 1080) : new Vector2(1080, 1080 / aspect);
        var width = landscape ? 640f : 1020f;
        Status.GetComponent<UiElement>()!.Place(UiFactory.Anchors.TopLeft, new Vector2(30, -30), new Vector2(width, landscape ? 560 : 330));
        // The verdict at the foot, the problems above it.
        VerdictLine.GetComponent<UiElement>()!.Place(UiFactory.Anchors.BottomLeft, new Vector2(30, 30), new Vector2(width, 80));
        ProblemList.GetComponent<UiElement>()!.Place(UiFactory.Anchors.BottomLeft, new Vector2(30, 120), new Vector2(width, landscape ? 380 : 360));
    }

    /// <summary>
    /// Meets the pointer's ray with the plane y = 0. The result is null when the ray runs nearly
    /// level, when the floor lies behind the camera, or more than one unit past the edge: on a
    /// floor 10 wide, X counts up to 6 either way and is not clamped.
    /// </summary>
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
        // Works on a copy of the list, as destroying objects may change Children during the loop.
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
            // A half-edited room may fail to build. The failure becomes a line in the problem
            // list, and the layer is still drawn so the pieces can be found and mended.
            buildProblem = "the room cannot be built as it is: " + e.Message;
        }
        var materials = engine.TryService<GameData>()?.MaterialsConfig;
        // Without game data the suits fall back to white. The solver's route is drawn even after
        // the room has changed since the verdict.
        RoomEditorLayer.Draw(Layer, Editor, problems, c => materials?.GetMatInfo(c)?.Than ?? Color.White, Solving.Verdict?.Route);
        Status.Text = StatusText();
        ShowVerdict();
        ShowName();
        var list = new StringBuilder();
        if (buildProblem.Length > 0) list.AppendLine(buildProblem);
        list.AppendLine(problems.Count == 0 ? "No problems: the room passes every check." : $"{problems.Count} problem(s):");
        // Lists at most 12: with 15 problems, 12 lines and "... and 3 more".
        foreach (var p in problems.Take(12)) list.AppendLine($"{p.JsonPath}: {p.Problem}");
        if (problems.Count > 12) list.AppendLine($"... and {problems.Count - 12} more");
        ProblemList.Text = list.ToString();
        ProblemList.Color = problems.Count == 0 ? new Color(0.6f, 1f, 0.65f) : new Color(1f, 0.62f, 0.55f);
    }

    private string StatusText()
    {
        var s = new StringBuilder();
        var file = Editor.Document.Path is { } path ? Path.GetFileName(path) : Editor.Document.Name;
        s.Append(file).Append(Editor.Document.IsChanged ? " (changed)" : "").AppendLine();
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
            // For a patrol point too, Index is the crew member who walks the route, so both kinds
            // read the same patrol.
            if (p.Kind is PieceKind.Crew or PieceKind.PatrolPoint && Editor.Room.Crew[p.Index].Patrol is { } patrol)
            {
                var length = RouteTiming.Length(RouteTiming.PathOf(patrol));
                // Length over speed: 12 m at 1.5 m a second shows 8 s.
                s.Append(CultureInfo.InvariantCulture, $"\n  route {length:0.#} m: {length / patrol.Speed:0.#} s of walking a pass (a tick a second)");
            }
            s.AppendLine();
        }
        if (Editor.Property is { } property)
            s.AppendLine($"{(Editor.Selected is null ? "floor" : "value")}: {property.Name} = {property.Show(property.Get(Editor.Room))}  (Shift+Left/Right picks, Shift+Up/Down changes)");
        if (_help)
        {
            s.AppendLine("place: 1 wall  2 crew  3 route point  4 door");
            s.AppendLine("5 trap  6 booster  7 roof  8 belt  9 hatch  0 boss");
            s.AppendLine("P spawn  V vent  K key button  B trap button");
            s.AppendLine("J laser beam  H laser button  U push button");
            s.AppendLine("I push wall  O route gate  (click places, else selects)");
            s.AppendLine("arrows move  Q/E turn  R/F width or range");
            s.AppendLine("T/G depth or cone  C colour  L loop kind");
            s.AppendLine("X delete  Z undo  Y redo  Esc lets go");
        }
        s.AppendLine($"{HelpKey} {(_help ? "hides the" : "shows the")} keys  {SaveKey} save  {SaveAsKey} save as  {SolveKey} solver  Tab play");
        if (_message.Length > 0 && _naming is null) s.AppendLine(_message);
        return s.ToString();
    }
}
