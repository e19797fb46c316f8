using System.Numerics;
using R3;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The boss's two moments. His entrance: as a boss room opens, the camera glides to him, his name comes up on a
/// band across the room, and the camera glides back. It plays while the start menu waits, so the tap to play
/// cuts it short and play itself never waits for it; a screen over the room holds it back until it closes. His fall: when he dies, the camera leans in on him, his
/// name comes up again with "IS DOWN" and a gold burst goes off over him, while play runs on. Neither touches
/// the time scale.
/// </summary>
public sealed class BossMoments : Component, IReportsState
{
    /// <summary>The room settles on screen before the camera sets off.</summary>
    public const float EntranceLeadIn = 0.3f;

    public static readonly ShotTiming EntranceShot = new(In: 0.5f, Hold: 1.1f, Out: 0.5f);

    /// <summary>A lean rather than a close-up: the player keeps his bearings and his way to the vent.</summary>
    public static readonly ShotTiming FallShot = new(In: 0.2f, Hold: 0.5f, Out: 0.45f, Reach: 0.4f);

    public const float FallCardSeconds = 1.6f;

    public const string EntranceLine = "BOSS";
    public const string FallLine = "IS DOWN";

    private const float FadeSeconds = 0.2f;

    /// <summary>The entrance's band, over the middle of the canvas and a little above, clear of his figure below it.</summary>
    private static readonly Vector2 EntrancePlace = new(0, 300);

    /// <summary>The fall's lines hover this far over his figure on screen (canvas units) and rise as they fade.</summary>
    private const float FallAbove = 170f;
    private const float FallRise = 90f;

    public UiElement? band;
    public UiElement? backing;
    public UiText? topLine;
    public UiText? nameLine;
    public UiText? bottomLine;
    public CanvasGroup? group;

    private Boss? _boss;
    private float _leadIn = -1f;
    private float _cardLeft;
    private float _cardSeconds;
    private bool _fallSeen;

    /// <summary>Which moment's card is up: "entrance", "fall" or none.</summary>
    public string? Showing { get; private set; }

    public static BossMoments Build(Transform canvasLayer)
    {
        var band = UiFactory.Element("BossBand", canvasLayer, UiFactory.Anchors.Center, EntrancePlace, new Vector2(1080, 300));
        // The dark strip with its red edges, across the whole width: the entrance's alone.
        var backing = UiFactory.Element("Backing", band.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(1080, 300));
        backing.Stretch();
        var strip = UiFactory.Image("Strip", backing.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(1080, 250), Palette.Ui.Dim);
        strip.Element!.AnchorMin = Vector2.Zero;
        strip.Element.AnchorMax = Vector2.One;
        strip.Element.Stretch(0, 25, 0, 25);
        foreach (var (name, y) in new[] { ("EdgeTop", 1f), ("EdgeBottom", 0f) })
        {
            var edge = UiFactory.Image(name, backing.Transform, new Vector2(0.5f, y), new Vector2(0, y > 0 ? -25 : 25), new Vector2(0, 8), Palette.Ui.Danger);
            edge.Element!.AnchorMin = new Vector2(0, y);
            edge.Element.AnchorMax = new Vector2(1, y);
        }
        var top = UiKit.Heading("TopLine", band.Transform, UiFactory.Anchors.Center, new Vector2(0, 75), EntranceLine, Palette.Ui.TextLose, 52);
        var nameLabel = UiKit.Heading("Name", band.Transform, UiFactory.Anchors.Center, new Vector2(0, -5), "", Palette.Ui.Text, 92, 1060);
        var bottom = UiKit.Heading("BottomLine", band.Transform, UiFactory.Anchors.Center, new Vector2(0, -85), FallLine, Palette.Ui.TextGold, 52);
        foreach (var graphic in band.GameObject.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
        var group = band.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        band.GameObject.SetActive(false);
        var keeper = new GameObject("BossMoments", canvasLayer);
        return keeper.AddComponent(new BossMoments { band = band, backing = backing, topLine = top, nameLine = nameLabel, bottomLine = bottom, group = group });
    }

    protected override void Awake()
    {
        Broadcast.Receive<StateGame>().Subscribe(OnState).AddTo(this);
        // The first room of a run is loaded before the interface is built: its start came before we listened.
        if (GameController.Instance is { State: StateGame.PrePlay, Room: not null }) OnState(StateGame.PrePlay);
    }

    private void OnState(StateGame state)
    {
        switch (state)
        {
            case StateGame.PrePlay:
                // A new room (or the same one again): whatever was on screen goes, and a boss room opens with him.
                EndMoment();
                _boss = GameController.Instance?.Room is { Type: TypeLevel.Boss } room ? room.GetComponentInChildren<Boss>() : null;
                _fallSeen = _boss is null or { IsDie: true };
                _leadIn = _boss is null || _fallSeen ? -1f : EntranceLeadIn;
                break;
            case StateGame.Play:
                // The tap to play skips the rest of the entrance.
                _leadIn = -1f;
                if (Showing == "entrance") HideCard();
                if (!_fallSeen) GameController.Instance?.EndCloseUp();
                break;
        }
    }

    protected override void LateUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        if (_boss is { IsDestroyed: true })
        {
            _boss = null;
            EndMoment();
        }
        if (_leadIn >= 0f)
        {
            // A screen over the room (the daily reward greeting a returning player) holds the entrance back.
            if (!RoomCovered) _leadIn -= dt;
            if (_leadIn < 0f) ShowEntrance();
        }
        else if (_boss is { IsDie: true } && !_fallSeen)
        {
            _fallSeen = true;
            ShowFall();
        }
        if (Showing is null) return;
        _cardLeft -= dt;
        // In and out over the same short fade.
        var shown = _cardSeconds - _cardLeft;
        if (group is not null) group.Alpha = Math.Clamp(MathF.Min(shown, _cardLeft) / FadeSeconds, 0f, 1f);
        if (_cardLeft <= 0f) HideCard();
        else if (Showing == "fall") FollowFallen();
    }

    public void ReportState(System.Text.Json.Nodes.JsonObject state) => state["bossMoment"] = new System.Text.Json.Nodes.JsonObject
    {
        ["showing"] = Showing,
        ["waitingToEnter"] = _leadIn >= 0f,
        ["closeUp"] = GameController.Instance?.CloseUp is { IsPlaying: true },
    };

    private bool RoomCovered => Engine.TryService<UiBackground>() is { Queue.Count: > 0 };

    private void ShowEntrance()
    {
        if (_boss is not { } boss) return;
        GameController.Instance?.CloseUpOn(boss.Transform, EntranceShot);
        ShowCard("entrance", boss.DisplayName, EntranceShot.Total - 0.1f);
    }

    private void ShowFall()
    {
        if (_boss is not { } boss) return;
        GameController.Instance?.CloseUpOn(boss.Transform, FallShot);
        boss.FallBurst?.Play();
        ShowCard("fall", boss.DisplayName, FallCardSeconds);
    }

    private void ShowCard(string moment, string name, float seconds)
    {
        Showing = moment;
        _cardLeft = _cardSeconds = seconds;
        if (nameLine is not null) nameLine.Text = name;
        var entrance = moment == "entrance";
        topLine?.GameObject.SetActive(entrance);
        bottomLine?.GameObject.SetActive(!entrance);
        // The entrance has the room to itself; the fall comes in play, so its lines float over him alone and
        // leave the rest of the room, its cones and the vent, in sight.
        backing?.GameObject.SetActive(entrance);
        if (band is null) return;
        band.AnchorMin = band.AnchorMax = entrance ? UiFactory.Anchors.Center : Vector2.Zero;
        band.AnchoredPosition = EntrancePlace;
        band.GameObject.SetActive(true);
        if (!entrance) FollowFallen();
        // Pops in from a little larger; the fall's lines are smaller, over one figure rather than across the room.
        var scale = entrance ? 1f : 0.7f;
        band.Transform.LocalScale = new Vector3(scale * 1.25f, scale * 1.25f, 1f);
        Engine.Tweens().Kill(band.Transform);
        band.Transform.TweenScale(new Vector3(scale, scale, 1f), FadeSeconds).SetEase(Ease.OutCubic);
        if (group is not null) group.Alpha = 0f;
    }

    /// <summary>The fall's lines over the fallen boss as the camera in use shows him, rising as they go.</summary>
    private void FollowFallen()
    {
        if (band?.Canvas is not { } canvas || _boss is null || GameController.Instance is not { } flow) return;
        var cam = flow.CloseUp is { IsPlaying: true } shot ? shot.Camera : flow.CurrentCam;
        if (cam is null) return;
        var w = Engine.Screen.Width;
        var h = Engine.Screen.Height;
        var screen = cam.WorldToScreenPoint(_boss.Transform.Position);
        if (!(screen.Z > 0f)) return;
        var onCanvas = canvas.FitTo(w, h).ToCanvas(new Vector2(screen.X, screen.Y));
        var size = canvas.ReferenceSize;
        var rise = FallRise * (1f - _cardLeft / _cardSeconds);
        // Kept whole on the canvas: the lines are about 1000 wide and 300 high.
        band.AnchoredPosition = new Vector2(Math.Clamp(onCanvas.X, 520f, size.X - 520f), Math.Clamp(onCanvas.Y + FallAbove + rise, 200f, size.Y - 200f));
    }

    private void HideCard()
    {
        Showing = null;
        if (band is not null) Engine.Tweens().Kill(band.Transform);
        band?.GameObject.SetActive(false);
    }

    /// <summary>The card goes and the camera is back with the player at once.</summary>
    private void EndMoment()
    {
        _leadIn = -1f;
        GameController.Instance?.EndCloseUp();
        HideCard();
    }
}
