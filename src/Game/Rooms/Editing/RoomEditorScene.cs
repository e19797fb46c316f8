using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Files;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>The scene the editor runs in: a camera, a light, the room and the editor's layer and panel. It is a
/// scene of its own, apart from the game's screens.</summary>
public static class RoomEditorScene
{
    public const string Name = "RoomEditor";

    /// <summary>The file "--edit ROOM" means: a room name is that room of the data folder, anything else a path.</summary>
    public static string PathFor(string room, string dataFolder) =>
        RoomFiles.IsValidName(room) ? Path.Combine(dataFolder, RoomFiles.PathOf(room)) : Path.GetFullPath(room);

    public static RoomEditorView Build(RoomEditorSession session)
    {
        var document = session.Document;
        var camera = new GameObject("EditorCamera").AddComponent(new Camera { FieldOfView = 45f, BackgroundColor = SceneryKit.Hex(document.Room.ColorBg) });
        var light = new GameObject("Sun").AddComponent<LightSource>();
        light.Transform.EulerAngles = new Vector3(55, 30, 0);
        var room = new GameObject("EditedRoom").Transform;
        var layer = new GameObject("EditorLayer").Transform;

        var canvas = UiFactory.Canvas("EditorCanvas", sortingOrder: 50);
        var panel = UiFactory.Panel("EditorPanel", canvas.Transform);
        var status = UiFactory.Label("Status", panel.Transform, UiFactory.Anchors.TopLeft, new Vector2(30, -30), new Vector2(1020, 330), "", 30, Color.White, TextAlign.TopLeft);
        status.Outline = true;
        var problems = UiFactory.Label("Problems", panel.Transform, UiFactory.Anchors.BottomLeft, new Vector2(30, 30), new Vector2(1020, 420), "", 28, Color.White, TextAlign.BottomLeft);
        problems.Outline = true;
        var verdict = UiFactory.Label("Verdict", panel.Transform, UiFactory.Anchors.BottomLeft, new Vector2(30, 460), new Vector2(1020, 80), "", 28, Color.White, TextAlign.BottomLeft);
        verdict.Outline = true;
        // The "save as" field over the room, on a dark band that shows while it is open.
        var nameBack = UiFactory.Image("SaveAsBack", panel.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(1040, 150), new Color(0, 0, 0, 0));
        nameBack.CornerRadius = 20;
        var name = UiFactory.Label("SaveAs", nameBack.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(1000, 130), "", 34, new Color(1f, 0.95f, 0.6f), TextAlign.Center);
        name.Outline = true;

        var editor = session.Editor;
        return new GameObject("RoomEditor").AddComponent(new RoomEditorView
        {
            Controls = new RoomEditorControls(editor),
            Camera = camera,
            RoomRoot = room,
            Layer = layer,
            Status = status,
            ProblemList = problems,
            VerdictLine = verdict,
            NameLine = name,
            NameBack = nameBack,
            Canvas = canvas,
            Session = session,
        });
    }
}
