using System.Numerics;
using R3;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// Teaches each kind of room machinery once per profile: when play starts in a room that holds a kind not
/// met before, a short line points at the nearest piece of it for a few seconds. The flag is stored and the
/// profile saved the moment the hint appears, so a crash or a quit right after never shows it again. One
/// hint per room at most; the next unmet kind waits for another room.
/// </summary>
public sealed class FirstSightHints : Component
{
    public const float ShowSeconds = 4f;

    /// <summary>How far above the machinery (world units) the arrow's tip points.</summary>
    public const float PointAbove = 0.6f;

    private const float CardWidth = 860f;

    public UiElement? hint;
    public UiElement? card;
    public UiText? label;
    public CanvasGroup? group;

    private Transform? _target;
    private float _left;

    public MachineryKind? Showing { get; private set; }

    public static FirstSightHints Build(Transform canvasLayer)
    {
        // The element's origin is the arrow's tip; the card sits above it, kept inside the canvas.
        var hint = UiFactory.Element("FirstSightHint", canvasLayer, UiFactory.Anchors.BottomLeft, Vector2.Zero, new Vector2(10, 10));
        var holder = UiFactory.Element("CardHolder", hint.Transform, UiFactory.Anchors.Center, new Vector2(0, 170), new Vector2(CardWidth, 110));
        var card = UiKit.Card("Card", holder.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(CardWidth, 110));
        var label = UiFactory.Label("Line", card.Transform, UiFactory.Anchors.Center, new Vector2(0, 2), new Vector2(CardWidth - 40, 100), "", 40, Palette.Ui.Text);
        label.Outline = true;
        UiKit.Icon("Arrow", hint.Transform, UiFactory.Anchors.Center, new Vector2(0, 50), 90, "arrow_down", Palette.Ui.TextGold);
        foreach (var graphic in hint.GameObject.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
        var group = hint.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        hint.GameObject.SetActive(false);
        var keeper = new GameObject("FirstSightHints", canvasLayer);
        return keeper.AddComponent(new FirstSightHints { hint = hint, card = holder, label = label, group = group });
    }

    protected override void Awake()
    {
        Broadcast.Receive<StateGame>().Subscribe(OnState).AddTo(this);
    }

    private void OnState(StateGame state)
    {
        if (state == StateGame.Play) TryShow();
        else if (state != StateGame.Revival) Hide();
    }

    /// <summary>Shows the hint of the first unmet kind in the current room; false when there is none.</summary>
    public bool TryShow()
    {
        if (Showing is not null || GameController.Instance?.Room is not { } room) return false;
        foreach (var kind in Enum.GetValues<MachineryKind>())
        {
            var key = MachineryHintText.SeenKey(kind);
            if (Prefs.Store.GetInt(key, 0) == 1) continue;
            if (MachineryFinder.Nearest(room, kind, SpawnOf(room)) is not { } piece) continue;
            Prefs.Store.SetInt(key, 1);
            Prefs.Save();
            Show(kind, piece);
            return true;
        }
        return false;
    }

    private static Vector3 SpawnOf(BaseRoom room) => room.PlayerSpawn?.Position ?? room.Transform.Position;

    private void Show(MachineryKind kind, Transform piece)
    {
        Showing = kind;
        _target = piece;
        _left = ShowSeconds;
        if (label is not null) label.Text = MachineryHintText.Line(kind);
        if (hint is null) return;
        hint.GameObject.SetActive(true);
        Place();
        if (group is null) return;
        Engine.Tweens().Kill(group);
        group.Alpha = 0f;
        Engine.Tweens().Float(0f, 1f, 0.25f, a => group.Alpha = a).SetTarget(group);
    }

    public void Hide()
    {
        Showing = null;
        _target = null;
        if (group is not null) Engine.Tweens().Kill(group);
        hint?.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (Showing is null) return;
        _left -= Engine.Time.DeltaTime;
        if (_left <= 0f || _target is { GameObject.IsDestroyed: true }) Hide();
        else Place();
    }

    // Follows the piece on the window, so a follow camera or a resize keeps the arrow on it.
    private void Place()
    {
        if (hint is null || _target is null || GameController.Instance?.CurrentCam is not { } cam) return;
        if (hint.Canvas is not { } canvas) return;
        var screen = cam.WorldToScreenPoint(_target.Position + new Vector3(0f, PointAbove, 0f));
        var onCanvas = canvas.FitTo(Engine.Screen.Width, Engine.Screen.Height).ToCanvas(new Vector2(screen.X, screen.Y));
        var size = canvas.ReferenceSize;
        var tip = new Vector2(Math.Clamp(onCanvas.X, 60f, size.X - 60f), Math.Clamp(onCanvas.Y, 0f, size.Y - 240f));
        hint.AnchoredPosition = tip;
        if (card is null) return;
        // The card slides sideways to stay whole on the canvas while the arrow keeps pointing at the piece.
        var half = CardWidth / 2f + 10f;
        var cardX = Math.Clamp(tip.X, half, size.X - half);
        card.AnchoredPosition = new Vector2(cardX - tip.X, card.AnchoredPosition.Y);
    }
}
