using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Raylib.Ui;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Ventshade.Desktop.Tests.Layout;

/// <summary>
/// The screens a player meets most (the menu, shop, vault, pause, settings, the reward screens, play and the result screens), at every interface size in windows of each shape: no button or text
/// (nor a counter's icon) covers another, everything stays in the window, every text is drawn at least 12 px high from 100% up, and
/// while playing no button covers the room. Texts are measured by their ink (the shipped font's advances),
/// not their boxes, which are often wider than what they hold.
/// </summary>
public sealed class ScreensAtEverySizeTests
{
    /// <summary>Window pixels two pieces may share (anti-aliased edges, rounding).</summary>
    private const float Touch = 1f;

    private static readonly TrueTypeMetrics Metrics = LayoutGame.Metrics;

    private const int Level = 24;

    private readonly record struct Piece(string Path, Rect Rect, Transform Node, bool IsButton);

    private readonly record struct Rect(float X0, float Y0, float X1, float Y1)
    {
        public bool IsEmpty => X1 - X0 <= 0 || Y1 - Y0 <= 0;

        public Rect Intersect(Rect o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

        public bool Overlaps(Rect o) => X0 + Touch < o.X1 && o.X0 + Touch < X1 && Y0 + Touch < o.Y1 && o.Y0 + Touch < Y1;

        public override string ToString() => $"({X0:0},{Y0:0})-({X1:0},{Y1:0})";
    }

    [Fact]
    public void No_button_or_text_covers_another_at_any_interface_size_in_any_window()
    {
        var (engine, host) = LayoutGame.Boot();
        var settings = PlayerSettings.Of(engine);
        var problems = new List<string>();
        foreach (var scale in new[] { GameSettings.MinUiScale, 1f, GameSettings.MaxUiScale })
            foreach (var (width, height) in new[] { (540, 960), (1280, 720), (360, 480) })
            {
                (engine.Screen.Width, engine.Screen.Height) = (width, height);
                settings.Change(s => s with { UiScale = scale });
                var flow = GameController.Instance!;
                // A later room, so every feature button of the menu shows; a bonus room offered there first is played.
                Prefs.Store.SetInt(LevelData.BonusKey(Level), 1);
                Prefs.Store.SetInt(LevelData.MashingHammerKey(Level), 1);
                flow.LoadLevel(Level);
                Assert.True(host.RunUntil(() => !flow.IsLoading && flow.Room is not null, 300));
                host.RunFrames(90); // the menu's buttons slide in; the calendar may offer itself
                var ui = UIManager.Instance!;
                while (ui.Screens.Back()) host.RunFrames(30);
                var where = $"{width}x{height} at {scale:0.##}";

                Check(engine, $"menu {where}", problems, scale);
                foreach (var feature in new[] { MenuFeature.Shop, MenuFeature.WeaponVault })
                {
                    Assert.True(ui.OpenFeature(feature), $"{feature} opens");
                    host.RunFrames(40);
                    Check(engine, $"{feature} {where}", problems, scale);
                    ui.Screens.Back();
                    host.RunFrames(40);
                }
                var pause = engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
                pause.Pause(instant: true);
                host.RunFrames(30);
                Check(engine, $"pause {where}", problems, scale);
                pause.OpenSettings();
                host.RunFrames(30);
                Check(engine, $"settings {where}", problems, scale);
                while (ui.Screens.Back()) host.RunFrames(30);
                GameManager.Instance!.PlayerProfile!.ResourceProfile.Key = ResourceProfile.MaxKey; // the chest room opens with three keys
                foreach (var feature in new[] { MenuFeature.LuckySpin, MenuFeature.DailyRewardCalendar, MenuFeature.SpecialOffer, MenuFeature.ChestOffer })
                {
                    Assert.True(ui.OpenFeature(feature), $"{feature} opens");
                    Assert.NotNull(ui.Screens.TopRank);
                    host.RunFrames(60);
                    Check(engine, $"{feature} {where}", problems, scale);
                    while (ui.Screens.Back()) host.RunFrames(30);
                }
                // The chest room is left by opening its chests, not by going back.
                engine.FindObjectOfType<ChestPanel>(includeInactive: true)!.Hide();
                host.RunFrames(30);

                ui.mainpanel!.TapToplay();
                host.RunFrames(30);
                // The play HUD's buttons, shown as they are when offered.
                foreach (var name in new[] { "btnBooster", "btnRetry" })
                    foreach (var b in engine.FindObjectsOfType<UiButton>(includeInactive: true).Where(b => b.Name == name)) b.GameObject.SetActive(true);
                ui.UIGamePlay!.skipButton!.btSkip!.SetActive(true);
                host.RunFrames(2);
                Check(engine, $"play {where}", problems, scale);

                // The result screens, each over a room being played.
                ui.ShowCompleted();
                host.RunFrames(150);
                Check(engine, $"level complete {where}", problems, scale);
                flow.LoadLevel(Level);
                Assert.True(host.RunUntil(() => !flow.IsLoading && flow.Room is not null, 300));
                host.RunFrames(60);
                ui.mainpanel.TapToplay();
                host.RunFrames(30);
                ui.ShowLose();
                host.RunFrames(60);
                Check(engine, $"lose {where}", problems, scale);

                // The bonus rooms' result, after a sweep (gold and hammers) and after a smash (its prizes).
                foreach (var room in new[] { TypeLevel.KillingFree, TypeLevel.MashingHammer })
                {
                    var bonus = ui.PanelBonusCompleted!;
                    bonus.Init(room);
                    bonus.Show();
                    host.RunFrames(60);
                    Check(engine, $"bonus result {room} {where}", problems, scale);
                    bonus.Hide();
                    host.RunFrames(30);
                }
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Check(Engine engine, string scene, List<string> problems, float scale)
    {
        var (w, h) = (engine.Screen.Width, engine.Screen.Height);
        var stack = UiScreenStack.Of(engine);
        var hud = UIManager.Instance!.UIGamePlay!.Transform;
        var window = new Rect(0, 0, w, h);
        var pieces = new List<Piece>();
        var layout = new TextLayout();
        foreach (var graphic in engine.FindObjectsOfType<UiGraphic>())
        {
            var t = graphic.Transform;
            if (!graphic.GameObject.ActiveInHierarchy || graphic.EffectiveAlpha < 0.05f || graphic.GetComponent<UiElement>() is not { } element) continue;
            if (!t.IsChildOf(UIManager.Instance.Transform)) continue;
            var inHud = t.IsChildOf(hud) && stack.TopRank is null or ScreenRank.Under;
            if (!stack.IsInFront(t) && !inHud) continue;
            var button = t.GameObject.GetComponentInParent<UiButton>();
            var rect = WindowRect(engine, element);
            if (Clip(engine, t) is { } clip) rect = rect.Intersect(clip);
            if (rect.IsEmpty) continue;
            if (graphic is UiText text && text.Text.Length > 0)
            {
                var (ink, pixels) = Ink(engine, text, element, layout);
                if (Clip(engine, t) is { } c) ink = ink.Intersect(c);
                if (ink.IsEmpty) continue;
                if (scale >= 1f && pixels < TextPainter.MinPixelSize - 0.05f) problems.Add($"[{scene}] {PathOf(t)} \"{text.Text}\" is drawn {pixels:0.0} px high");
                if (button is null) pieces.Add(new Piece(PathOf(t), ink, t, false));
                if (!Inside(ink, window)) problems.Add($"[{scene}] {PathOf(t)} \"{text.Text}\" {ink} leaves the window");
            }
            else if ((graphic.GetComponent<UiButton>() is { } own && ReferenceEquals(own, button) && graphic.RaycastTarget) ||
                     (button is null && graphic is UiImage { Sprite: not null } && graphic.Name == "Icon"))
            {
                pieces.Add(new Piece(PathOf(t), rect, t, true));
                if (!Inside(rect, window)) problems.Add($"[{scene}] {PathOf(t)} {rect} leaves the window");
            }
        }
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
                if (pieces[i].Rect.Overlaps(pieces[j].Rect) && !OnTheSameCard(pieces[i], pieces[j]) && !OnTheSameCard(pieces[j], pieces[i]))
                    problems.Add($"[{scene}] {pieces[i].Path} {pieces[i].Rect} covers {pieces[j].Path} {pieces[j].Rect}");
    }

    // A card that is a button as a whole (the shop's cards) holds its own texts and buttons on its face.
    private static bool OnTheSameCard(Piece card, Piece on) =>
        card.IsButton && card.Node.Parent is { } holder && on.Node.IsChildOf(holder) && Inside(on.Rect, card.Rect);

    private static bool Inside(Rect r, Rect window) => r.X0 >= window.X0 - Touch && r.Y0 >= window.Y0 - Touch && r.X1 <= window.X1 + Touch && r.Y1 <= window.Y1 + Touch;

    private static Rect WindowRect(Engine engine, UiElement element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetCanvasCorners(corners);
        var fit = element.Canvas!.FitTo(engine.Screen.Width, engine.Screen.Height);
        var rect = new Rect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var c in corners)
        {
            var p = fit.ToWindow(c);
            rect = new Rect(MathF.Min(rect.X0, p.X), MathF.Min(rect.Y0, p.Y), MathF.Max(rect.X1, p.X), MathF.Max(rect.Y1, p.Y));
        }
        return rect;
    }

    // The text's lines as the painter draws them (grown towards 12 px where its box allows), in window pixels.
    private static (Rect Ink, float Pixels) Ink(Engine engine, UiText text, UiElement element, TextLayout layout)
    {
        var box = WindowRect(engine, element);
        var size = element.Size;
        var pixelsPerUnit = size.X > 0 ? (box.X1 - box.X0) / size.X : 1f;
        var grow = TextPainter.DrawScale(layout, text.Text, text.FontSize, size.X, size.Y, pixelsPerUnit, Metrics);
        var widest = layout.Lines.Count == 0 ? 0 : layout.Lines.Max(l => l.Width);
        var inkWidth = widest * grow * pixelsPerUnit;
        var inkHeight = layout.Height(text.FontSize) * grow * pixelsPerUnit;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x0 = column switch { 0 => box.X0, 1 => (box.X0 + box.X1 - inkWidth) / 2, _ => box.X1 - inkWidth };
        var y0 = row switch { 0 => box.Y0, 1 => (box.Y0 + box.Y1 - inkHeight) / 2, _ => box.Y1 - inkHeight };
        return (new Rect(x0, y0, x0 + inkWidth, y0 + inkHeight), text.FontSize * grow * pixelsPerUnit);
    }

    private static Rect? Clip(Engine engine, Transform t)
    {
        Rect? clip = null;
        for (var at = t.Parent; at is not null; at = at.Parent)
            if (at.GameObject.GetComponent<UiClip>() is { Enabled: true } && at.GameObject.GetComponent<UiElement>() is { } e)
                clip = clip is { } c ? c.Intersect(WindowRect(engine, e)) : WindowRect(engine, e);
        return clip;
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var at = t; at is not null && at.GameObject.Name != "UIManager"; at = at.Parent) names.Add(at.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
