using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// A short line at the top of the screen when the progress could not be written (a full disk, a read-only
/// save folder), so the player is not left believing it was. The game plays on; the log holds the reason.
/// Built the first time a save fails and kept across scenes.
/// </summary>
public sealed class SaveFailureNotice : Component, IReportsState
{
    public static string Text => Strings.Get("notice.save_failed");

    /// <summary>Seconds of real time the line stays up after the last failure.</summary>
    public const float ShowSeconds = 4f;

    private static readonly Color Back = new(0.55f, 0.1f, 0.12f, 0.92f);

    private GameObject? _panel;
    private double _hideAt;

    /// <summary>Failed saves since the game started.</summary>
    public int Failures { get; private set; }

    public bool IsShown => _panel is { IsDestroyed: false } && _panel.ActiveSelf;

    /// <summary>Shows the line (or keeps it up) on the engine's screen.</summary>
    public static void Report(Engine engine)
    {
        var notice = engine.FindObjectOfType<SaveFailureNotice>(includeInactive: true) ?? Create();
        notice.Failures++;
        notice._hideAt = engine.Time.UnscaledTime + ShowSeconds;
        notice._panel?.SetActive(true);
    }

    private static SaveFailureNotice Create()
    {
        var canvas = UiFactory.Canvas("SaveFailureCanvas", sortingOrder: 2000);
        canvas.GameObject.DontDestroyOnLoad();
        var notice = canvas.GameObject.AddComponent<SaveFailureNotice>();
        var panel = UiFactory.Image("SaveFailure", canvas.Transform, UiFactory.Anchors.Top, new Vector2(0, -330), new Vector2(820, 96), Back);
        panel.CornerRadius = 24;
        // A notice, not a control: taps go through it to whatever lies beneath.
        panel.RaycastTarget = false;
        UiFactory.Label("Text", panel.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(800, 90), Text, 44, Color.White);
        notice._panel = panel.GameObject;
        return notice;
    }

    protected override void Update()
    {
        if (IsShown && Engine.Time.UnscaledTime >= _hideAt) _panel!.SetActive(false);
    }

    public void ReportState(System.Text.Json.Nodes.JsonObject state) =>
        state["saveFailures"] = new System.Text.Json.Nodes.JsonObject { ["count"] = Failures, ["noticeShown"] = IsShown };
}
