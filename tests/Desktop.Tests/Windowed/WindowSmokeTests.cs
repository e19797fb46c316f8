/*
 * Opens real raylib windows and checks what a player would see or do, through screenshots,
 * scripted input and real key events. A test first calls RequireDisplay, then hands its work to
 * WindowThread.Run, where an EngineFixture is filled with objects and driven by a RaylibHost. Run
 * plays to the end of a run, while RunFrame lets a test step and look in between. Picture tests
 * get a path from Shot, dispose the host and read the saved file with PixelProbe. The invalid-data
 * test goes through DesktopProgram instead and checks its exit code and error text.
 */
using System.Diagnostics;
using Ventshade.Platform;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Raylib.Hosting;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Xunit.Abstractions;

namespace Ventshade.Desktop.Tests.Windowed;

[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>
    /// Turns a missing display into a skip instead of a failure, before a window is tried.
    /// </summary>
    private static void RequireDisplay() => Skip.If(!RaylibHost.CanOpenWindow(), "no display server (DISPLAY is unset)");

    /// <summary>
    /// An old picture is deleted first, so a run that saves nothing cannot pass on the last run's
    /// file. The path goes to the test output so a person can open it.
    /// </summary>
    private string Shot(string name)
    {
        var path = Path.Combine(ShotFolder, name);
        if (File.Exists(path)) File.Delete(path);
        output.WriteLine($"screenshot: {path}");
        return path;
    }

    /// <summary>
    /// Draws ten frames with moving fans, then samples boxes whose places follow from the scene's
    /// positions, at 0.5 window pixels per canvas unit for the HUD.
    /// </summary>
    [SkippableFact]
    public void The_room_and_the_hud_are_drawn_and_saved()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            var scene = new SmokeScene(f.Engine);
            var sweeper = new GameObject(f.Engine, "Sweeper").AddComponent<FanSweeper>();
            sweeper.Fans.AddRange(scene.Fans);
            var path = Shot("room.png");

            RaylibRunResult result;
            // The host is disposed before the saved file is read.
            using (var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, MaxFrames = 10, ScreenshotPath = path }))
                result = host.Run();

            Assert.Equal(10, result.Frames);
            Assert.True(result.ScreenshotSaved, result.ScreenshotError);
            Assert.False(result.WindowClosed);
            Assert.Equal((540, 960), (f.Engine.Screen.Width, f.Engine.Screen.Height));
            using var png = new PixelProbe(path);
            Assert.Equal((540, 960), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 100, "the picture is not flat");
            // x1 is left at its maximum and clamped, so the box is the top 200 rows across the
            // whole width.
            Assert.True(png.Share(c => PixelProbe.Near(c, SmokeScene.Background), y1: 200) > 0.3, "the camera's background shows above the floor");
            // A 120-pixel square around the window's centre at (270, 480).
            Assert.True(png.Share(IsCubeRed, 210, 420, 330, 540) > 0.3, "the red cube sits in the middle");
            Assert.True(png.Share(c => c.R > 235 && c.G > 235 && c.B > 235, 0, 0, 540, 110) > 0.01, "the title is written at the top");
            // The bar spans y 800 to 830 and its fill 804 to 826, while the box reaches 850, so
            // even a full hit scores only about 0.45.
            Assert.True(png.Share(c => c.G > 180 && c.R < 120, 80, 800, 300, 850) > 0.3, "the bar's fill covers its left part");
            Assert.True(png.Share(c => c.G > 180 && c.R < 120, 360, 800, 460, 850) < 0.05, "and not its right end");

            // The logic camera's world-to-screen conversion (coin flights use it) lands on what was drawn.
            var sphere = scene.Camera.WorldToScreenPoint(new System.Numerics.Vector3(-2.5f, 0.5f, 2.5f));
            var capsule = scene.Camera.WorldToScreenPoint(new System.Numerics.Vector3(2.5f, 1f, 2.5f));
            // A 16-pixel box holds 4 x 4 samples, so a share above 0.9 lets one of the 16 miss.
            Assert.True(png.Share(c => c.G > c.R + 60 && c.G > c.B + 60, (int)sphere.X - 8, (int)sphere.Y - 8, (int)sphere.X + 8, (int)sphere.Y + 8) > 0.9,
                $"the green sphere is at {sphere}");
            Assert.True(png.Share(c => c.R > 150 && c.G > 110 && c.B < c.G - 60, (int)capsule.X - 8, (int)capsule.Y - 8, (int)capsule.X + 8, (int)capsule.Y + 8) > 0.9,
                $"the yellow capsule is at {capsule}");
        });
    }

    /// <summary>
    /// The second camera must start with fresh depth: the room's cube is about 11 units from its
    /// camera and would otherwise hide the green one, 200 units from the other. It must also leave
    /// the first picture standing where it draws nothing.
    /// </summary>
    [SkippableFact]
    public void A_later_camera_draws_over_the_first_with_its_own_depth()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            _ = new SmokeScene(f.Engine);
            // Far off to the side, a big green cube seen from afar: deeper than anything the first camera drew.
            var overlay = new GameObject(f.Engine, "Overlay camera");
            overlay.Transform.Position = new System.Numerics.Vector3(500, 0, -100);
            overlay.AddComponent(new Ventshade.Platform.Rendering.Camera { Depth = 1, FieldOfView = 20 });
            var far = new GameObject(f.Engine, "Far cube");
            far.Transform.Position = new System.Numerics.Vector3(500, 0, 100);
            far.Transform.LocalScale = new System.Numerics.Vector3(20);
            far.AddComponent(new Ventshade.Platform.Rendering.ShapeRenderer { Color = new Color(0.1f, 0.9f, 0.2f), Unlit = true });
            var path = Shot("two-cameras.png");

            using (var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, MaxFrames = 2, ScreenshotPath = path }))
                Assert.True(host.Run().ScreenshotSaved);

            using var png = new PixelProbe(path);
            Assert.True(png.Share(c => PixelProbe.Near(c, new Color(0.1f, 0.9f, 0.2f)), 220, 430, 320, 530) > 0.95, "the far cube covers the room's cube");
            Assert.True(png.Share(c => PixelProbe.Near(c, SmokeScene.Background), y1: 200) > 0.3, "the first camera's picture stays around it");
        });
    }

    /// <summary>
    /// Sorting by distance alone would draw the roof first: its centre is about 18 units from the
    /// camera and the fan's origin about 14. TranslucentOrder 1 puts the roof after the fan in
    /// spite of that.
    /// </summary>
    [SkippableFact]
    public void A_fading_roof_covers_a_cone_beneath_it_even_where_the_cone_is_nearer_the_camera()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            var eye = new GameObject(f.Engine, "Camera");
            eye.Transform.Position = new System.Numerics.Vector3(0, 10, -10);
            eye.Transform.LookAt(System.Numerics.Vector3.Zero);
            var camera = eye.AddComponent(new Ventshade.Platform.Rendering.Camera { FieldOfView = 50, BackgroundColor = new Color(0, 0, 0) });
            // A red fan on the floor near the camera, and a half-faded white roof whose centre lies far beyond it.
            var fan = new GameObject(f.Engine, "Fan").AddComponent(new Ventshade.Platform.Rendering.DynamicMeshRenderer { Color = new Color(1f, 0f, 0f, 0.9f) });
            // The fan's object stays at the origin, so these are world positions, with the point
            // sampled below in their middle.
            fan.Vertices.AddRange([new(-1, 0.02f, -2), new(-1, 0.02f, 0), new(1, 0.02f, 0), new(1, 0.02f, -2)]);
            fan.Indices.AddRange([0, 1, 2, 0, 2, 3]);
            fan.MarkChanged();
            var roof = new GameObject(f.Engine, "Roof");
            roof.Transform.Position = new System.Numerics.Vector3(0, 1.5f, 6);
            // Scaled to 20 along z around z 6, the roof reaches from -4 to 16 and so passes over
            // the fan.
            roof.Transform.LocalScale = new System.Numerics.Vector3(12, 0.1f, 20);
            roof.AddComponent(new Ventshade.Platform.Rendering.ShapeRenderer { Color = new Color(1f, 1f, 1f, 0.6f), Unlit = true, TranslucentOrder = 1 });
            var path = Shot("roof-over-cone.png");

            using (var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, MaxFrames = 2, ScreenshotPath = path }))
                Assert.True(host.Run().ScreenshotSaved);

            using var png = new PixelProbe(path);
            // On a black background, plain blending of the 0.6 white roof over the red fan gives
            // green about 153; the fan over the roof would leave about 15.
            var at = camera.WorldToScreenPoint(new System.Numerics.Vector3(0, 0, -1));
            // Drawn after the fan, the roof whitens it; drawn before, the fan would stay pure red over the roof.
            Assert.True(png.Share(c => c.R > 200 && c.G > 110 && c.B > 110, (int)at.X - 10, (int)at.Y - 6, (int)at.X + 10, (int)at.Y + 6) > 0.9,
                $"the roof covers the fan at {at}");
        });
    }

    /// <summary>
    /// Puts a small stage 500 units to the side, films it into a texture and shows that on a UI
    /// image, while the room is still drawn to the window.
    /// </summary>
    [SkippableFact]
    public void A_camera_with_a_picture_draws_only_its_layers_into_it_and_a_raw_image_shows_it_upright()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            _ = new SmokeScene(f.Engine);
            const int stageLayer = 18;
            var magenta = new Color(0.8f, 0.1f, 0.8f);
            var texture = new Ventshade.Platform.Rendering.RenderTexture(128, 128);
            var eye = new GameObject(f.Engine, "Stage camera");
            eye.Transform.Position = new System.Numerics.Vector3(500, 0, -6);
            // The mask has one bit, for layer 18, so the wall, left on its default layer, is
            // outside it.
            eye.AddComponent(new Ventshade.Platform.Rendering.Camera
            {
                TargetTexture = texture, CullingMask = 1 << stageLayer, BackgroundColor = magenta, FieldOfView = 40,
            });
            // On the stage's layer, in the top half of its picture; a big yellow wall behind on the default layer.
            var model = new GameObject(f.Engine, "Stage cube") { Layer = stageLayer };
            model.Transform.Position = new System.Numerics.Vector3(500, 1, 0);
            model.AddComponent(new Ventshade.Platform.Rendering.ShapeRenderer { Color = new Color(0.1f, 0.9f, 0.2f), Unlit = true });
            var wall = new GameObject(f.Engine, "Wall");
            wall.Transform.Position = new System.Numerics.Vector3(500, 0, 4);
            wall.Transform.LocalScale = new System.Numerics.Vector3(30);
            wall.AddComponent(new Ventshade.Platform.Rendering.ShapeRenderer { Color = new Color(1f, 0.9f, 0.1f), Unlit = true });
            var canvas = UiFactory.Canvas("Preview canvas", sortingOrder: 5);
            var shown = UiFactory.Element("Preview", canvas.Transform, UiFactory.Anchors.Right, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 400));
            shown.GameObject.AddComponent(new UiRawImage { Texture = texture });
            var path = Shot("render-texture.png");

            using (var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, MaxFrames = 3, ScreenshotPath = path }))
                Assert.True(host.Run().ScreenshotSaved);

            using var png = new PixelProbe(path);
            bool Green(Raylib_cs.Color c) => PixelProbe.Near(c, new Color(0.1f, 0.9f, 0.2f), 12);
            bool Yellow(Raylib_cs.Color c) => c.R > 200 && c.G > 180 && c.B < 80;
            // The image spans x 340..540, y 380..580 of the window.
            Assert.True(png.Share(c => PixelProbe.Near(c, magenta, 12), 340, 380, 540, 580) > 0.5, "the stage camera's background fills the picture");
            Assert.True(png.Share(Green, 400, 380, 480, 480) > 0.05, "the stage cube shows in the picture's top half");
            // The cube sits one unit above the camera's axis and shows at about y 405 to 459. A
            // flipped picture would put it at about 501 to 555, inside this box.
            Assert.Equal(0, png.Share(Green, 340, 500, 540, 580));
            Assert.Equal(0, png.Share(Yellow, 340, 380, 540, 580));
            Assert.True(png.Share(c => PixelProbe.Near(c, SmokeScene.Background), y1: 200) > 0.3, "the window's own cameras still draw the room");
        });
    }

    /// <summary>
    /// The window's height sets the fit: 720 pixels for 1920 canvas units gives the scale 0.375,
    /// and 1080 units make the 405-pixel column.
    /// </summary>
    [SkippableFact]
    public void A_wide_window_keeps_the_hud_in_a_centred_column()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            _ = new SmokeScene(f.Engine);
            var path = Shot("room-wide.png");

            using (var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, Width = 1280, Height = 720, MaxFrames = 3, ScreenshotPath = path }))
                Assert.True(host.Run().ScreenshotSaved);

            using var png = new PixelProbe(path);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // The canvas is 405 px wide in the middle (scale 0.375): the bar and button stay inside it.
            var column = (Left: (1280 - 405) / 2, Right: (1280 + 405) / 2);
            bool Orange(Raylib_cs.Color c) => c.R > 200 && c.G is > 90 and < 160 && c.B < 80;
            Assert.True(png.Share(Orange, column.Left, 500, column.Right, 720) > 0.02, "the play button is in the column");
            // Four pixels of slack outside the column keep rounded edges from counting.
            Assert.Equal(0, png.Share(Orange, 0, 500, column.Left - 4, 720));
            Assert.Equal(0, png.Share(Orange, column.Right + 4, 500, 1280, 720));
            Assert.True(png.Share(IsCubeRed, 560, 300, 720, 420) > 0.3, "the world fills the whole window, the cube in the middle");
        });
    }

    /// <summary>
    /// Drives the pointer with a timed script: press on the button at 0.05 s, release at 0.15 s,
    /// then move away to (5, 5) at 0.2 s. One press and release must count as one click.
    /// </summary>
    [SkippableFact]
    public void A_script_presses_the_play_button_through_the_window()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            f.Engine.Time.TargetFrameRate = 60;
            var scene = new SmokeScene(f.Engine);
            var clicks = 0;
            scene.Button.Clicked += () => clicks++;
            var at = SmokeScene.ButtonCentreAt540;
            // The doubled dollar sign makes double braces the interpolation holes, so JSON's
            // single braces stay literal.
            var script = InputScript.Parse($$"""
                [{"t":0.05,"pointer":[{{at.X}},{{at.Y}}],"down":true},{"t":0.15,"up":true},{"t":0.2,"pointer":[5,5]}]
                """);

            using var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, Script = script });
            // Bounded by what it waits for, not by a short time: a first frame slowed by a busy machine must not end it.
            var last = new System.Numerics.Vector2(5, 5);
            // Waits for both the click and the last script entry; 10 seconds and 2000 frames only
            // stop a failed run. RunFrame comes last, so no frame runs once another condition has
            // ended the loop.
            while ((clicks == 0 || f.Engine.Input.PointerPosition != last) && host.ElapsedSeconds < 10 && host.FramesRun < 2000 && host.RunFrame()) { }
            for (var i = 0; i < 3; i++) host.RunFrame(); // a second click would show here

            Assert.Equal(1, clicks);
            Assert.Equal(new System.Numerics.Vector2(5, 5), f.Engine.Input.PointerPosition);
        });
    }

    /// <summary>
    /// raylib closes a window on Escape by default, so this sends real key events to check that the
    /// host leaves the key to the game. KeyRecorder notes what reaches the engine.
    /// </summary>
    [SkippableFact]
    public void Escape_reaches_the_game_and_does_not_close_the_window()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
            Skip.If(xdotool is null, "xdotool is not installed");
            var f = new EngineFixture();
            f.Engine.Time.TargetFrameRate = 60;
            var recorder = new GameObject(f.Engine, "Keys").AddComponent<KeyRecorder>();

            using var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, Title = "Ventshade keys" });
            // A few frames give the window time to open before the keys are sent.
            for (var i = 0; i < 5; i++) host.RunFrame();
            using var press = Process.Start(new ProcessStartInfo(xdotool!, "key Escape type ok") { UseShellExecute = false })!;
            // xdotool is not waited for; frames go on until both the Escape and the two letters
            // have arrived, or 5 seconds pass.
            while (host.ElapsedSeconds < 5 && (recorder.EscapePresses == 0 || recorder.Typed.Length < 2) && host.RunFrame()) { }
            // A false from RunFrame would mean the run is over; five more frames catch a close
            // that comes late.
            for (var i = 0; i < 5; i++) Assert.True(host.RunFrame(), "the window stays open after Esc");

            Assert.Equal(1, recorder.EscapePresses);
            Assert.Equal("ok", recorder.Typed);
            Assert.False(f.Engine.Application.IsQuitting);
        });
    }

    /// <summary>
    /// QuitOnFrame asks to quit during the third update. The count of 3 shows that this frame is
    /// finished and no other follows; 100 is only a stop if the quit is ignored.
    /// </summary>
    [SkippableFact]
    public void The_game_quitting_ends_the_run_after_that_frame()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            new GameObject(f.Engine, "Quitter").AddComponent(new QuitOnFrame { Frame = 3 });

            using var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, MaxFrames = 100 });
            var result = host.Run();

            Assert.Equal(3, result.Frames);
            Assert.False(result.WindowClosed);
            Assert.Null(result.ScreenshotPath);
        });
    }

    /// <summary>
    /// Nothing else in the options limits the run, so its end comes from the script: the last entry
    /// at 0.1 s plus 0.2 s gives the lower bound 0.3. The upper 5 leaves room for a slow start.
    /// </summary>
    [SkippableFact]
    public void A_scripted_run_ends_a_moment_after_its_last_entry()
    {
        RequireDisplay();
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            f.Engine.Time.TargetFrameRate = 60;
            _ = new SmokeScene(f.Engine);
            var script = InputScript.Parse("""[{"t":0.1,"pointer":[5,5]}]""");

            using var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, Script = script, EndAfterScriptSeconds = 0.2 });
            var result = host.Run();

            Assert.InRange(host.ElapsedSeconds, 0.3, 5);
            Assert.False(result.WindowClosed);
        });
    }

    /// <summary>
    /// Runs the whole program with a broken JSON file, whose array is closed by a brace, and
    /// expects exit code 3 and the file's name in the error text.
    /// </summary>
    [SkippableFact]
    public void Invalid_data_found_while_the_window_opens_stops_the_program_with_the_file_named()
    {
        RequireDisplay();
        // Data and saves both live under this folder, made only after the display check so a
        // skipped test leaves nothing behind.
        var root = Directory.CreateTempSubdirectory("vs-window-data-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
            File.WriteAllText(Path.Combine(data, "remote_config_defaults.json"), "{ \"RemoteConfigList\": [ }");
            var error = new StringWriter();
            var code = 0;
            // The program opens the window on its own thread: here, the one the windowed tests share.
            WindowThread.Run(() => code = Ventshade.Desktop.DesktopProgram.Run(
                ["--frames", "5", "--data-dir", data, "--save-dir", Path.Combine(root, "save")], error));

            Assert.Equal(3, code);
            Assert.Contains("remote_config_defaults.json", error.ToString());
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Compares ratios, because shading darkens the channels together: CubeColor is about (230, 38,
    /// 38), a ratio of 6, and at half brightness, about (115, 19, 19), it still passes.
    /// </summary>
    private static bool IsCubeRed(Raylib_cs.Color c) => c.R > 110 && c.R > 2.2 * c.G && c.R > 2.2 * c.B;
}
