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
/// hint per room at most; the next unmet kind waits for another room. The gold arrow hovers over the piece;
/// the card with the line sits where the buttons are (the bottom band in portrait, the side column nearer the
/// piece in landscape), so it never hides the floor, the vent or the player, and its own small arrow points
/// back into the room.
/// </summary>
public sealed class FirstSightHints : Component
{
    public const float ShowSeconds = 4f;

    /// <summary>How far above the machinery (world units) the arrow's tip points.</summary>
    public const float PointAbove = 0.6f;

    private const float CardWidth = 860f;
    private const float CardHeight = 110f;

    /// <summary>Portrait: the card's centre under the canvas top, in the play band over the progress strip (which can wait a few seconds).</summary>
    private const float BandCardFromTop = 225f;

    /// <summary>Landscape: the column rows the card keeps to, clear of the room bar, the gold and skip at the top and the stick and booster at the foot.</summary>
    private const float ColumnLow = 620f;
    private const float ColumnHighFromTop = 470f;

    public UiElement? hint;
    public UiElement? card;
    public UiText? label;
    public CanvasGroup? group;
    public UiElement? cardPointer;

    private Transform? _target;
    private float _left;

    public MachineryKind? Showing { get; private set; }

    public static FirstSightHints Build(Transform canvasLayer)
    {
        // The element's origin is the arrow's tip, over the piece; the card is placed apart from it, in a band or a column.
        var hint = UiFactory.Element("FirstSightHint", canvasLayer, UiFactory.Anchors.BottomLeft, Vector2.Zero, new Vector2(10, 10));
        var holder = UiFactory.Element("CardHolder", hint.Transform, UiFactory.Anchors.Center, new Vector2(0, 170), new Vector2(CardWidth, CardHeight));
        var card = UiKit.Card("Card", holder.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        // The card and its shadow follow the holder's size (the card is narrower and taller in a side column).
        card.Element!.Stretch();
        holder.Transform.Find("CardShadow")?.GameObject.GetComponent<UiElement>()?.Stretch(0, -14, 0, 14);
        var label = UiFactory.Label("Line", card.Transform, UiFactory.Anchors.Center, new Vector2(0, 2), new Vector2(CardWidth - 40, 100), "", 40, Palette.Ui.Text);
        label.Element!.Stretch(24, 6, 24, 6);
        label.Outline = true;
        var pointer = UiKit.Icon("Pointer", holder.Transform, UiFactory.Anchors.Top, new Vector2(0, 24), 56, "arrow_down", Palette.Ui.TextGold);
        UiKit.Icon("Arrow", hint.Transform, UiFactory.Anchors.Center, new Vector2(0, 50), 90, "arrow_down", Palette.Ui.TextGold);
        foreach (var graphic in hint.GameObject.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
        var group = hint.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        hint.GameObject.SetActive(false);
        var keeper = new GameObject("FirstSightHints", canvasLayer);
        return keeper.AddComponent(new FirstSightHints { hint = hint, card = holder, label = label, group = group, cardPointer = pointer.Element });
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
        var w = Engine.Screen.Width;
        var h = Engine.Screen.Height;
        var screen = cam.WorldToScreenPoint(_target.Position + new Vector3(0f, PointAbove, 0f));
        var onCanvas = canvas.FitTo(w, h).ToCanvas(new Vector2(screen.X, screen.Y));
        var size = canvas.ReferenceSize;
        var tip = new Vector2(Math.Clamp(onCanvas.X, 60f, size.X - 60f), Math.Clamp(onCanvas.Y, 0f, size.Y - 240f));
        hint.AnchoredPosition = tip;
        if (card is null) return;
        var (centre, cardSize, pointerAngle) = CardPlace(ScreenLayout.ShapeOf(w, h), size, tip);
        card.SizeDelta = cardSize;
        card.AnchoredPosition = centre - tip;
        if (cardPointer is null) return;
        // The small arrow on the card's edge that faces the room, turned towards it and as near the piece as the edge allows.
        var toRoom = pointerAngle switch { 0f => new Vector2(0.5f, 0f), 180f => new Vector2(0.5f, 1f), 90f => new Vector2(1f, 0.5f), _ => new Vector2(0f, 0.5f) };
        cardPointer.AnchorMin = cardPointer.AnchorMax = toRoom;
        var along = pointerAngle is 0f or 180f
            ? new Vector2(Math.Clamp(tip.X - centre.X, 40f - cardSize.X / 2, cardSize.X / 2 - 40f), 0f)
            : new Vector2(0f, Math.Clamp(tip.Y - centre.Y, 36f - cardSize.Y / 2, cardSize.Y / 2 - 36f));
        cardPointer.AnchoredPosition = (toRoom - new Vector2(0.5f, 0.5f)) * 2f * 24f + along;
        cardPointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, pointerAngle);
    }

    /// <summary>
    /// Where the card goes, its size, and the turn of its arrow (0 points down, 180 up, 90 right, -90 left):
    /// portrait, across the top band over the piece; landscape, in the side column nearer the piece, at
    /// its height as far as the column's free rows allow.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size, float PointerAngle) CardPlace(ScreenShape shape, Vector2 canvasSize, Vector2 tip)
    {
        if (shape == ScreenShape.Portrait)
        {
            var half = CardWidth / 2f + 10f;
            return (new Vector2(Math.Clamp(tip.X, half, canvasSize.X - half), canvasSize.Y - BandCardFromTop), new Vector2(CardWidth, CardHeight), 0f);
        }
        var column = ScreenLayout.SideColumn;
        var size = new Vector2(column - 60f, CardHeight + 60f);
        var y = Math.Clamp(tip.Y, ColumnLow + size.Y / 2, canvasSize.Y - ColumnHighFromTop - size.Y / 2);
        return tip.X < canvasSize.X / 2
            ? (new Vector2(column / 2, y), size, 90f)
            : (new Vector2(canvasSize.X - column / 2, y), size, -90f);
    }
}
