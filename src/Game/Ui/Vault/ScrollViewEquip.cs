using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The vault's carousel: one card per weapon, 500 units apart on a strip that slides to centre the selected
/// card. A swipe of more than 100 units moves one card; so do the arrow keys and the gamepad's shoulder
/// buttons. Cards before <see cref="selectMin"/> are hidden and never selected.
/// </summary>
public sealed class ScrollViewEquip : Component, IPointerHandler
{
    /// <summary>Centre to centre of the cards: close enough that the next card, shrunk, lies inside the column.</summary>
    public const float Pitch = 370f;
    public const float SwipeThreshold = 100f;
    public const float MoveSeconds = 0.2f;

    /// <summary>The strip the cards sit on.</summary>
    public UiElement? content;

    /// <summary>The first card, and the model for the others.</summary>
    public EquipmentItemUI? itemUI;

    /// <summary>Builds another card on the strip (the layout's copy of <see cref="itemUI"/>).</summary>
    public Func<Transform, EquipmentItemUI>? createItem;

    public int selectMin = 1;

    public Action<EquipmentItemUI>? ac_equipSelect;

    public List<EquipTypeInfor> equipTypes = [];
    public List<EquipmentItemUI> equipmentItems = [];
    public float delta;
    public int idSelect;
    public Vector2 pos;

    private bool _started;

    public EquipmentItemUI? Selected => idSelect >= 0 && idSelect < equipmentItems.Count ? equipmentItems[idSelect] : null;

    protected override void Awake() => StartOnce();

    // Loading may come before the first frame (the vault opened at once): the strip is set up either way.
    private void StartOnce()
    {
        if (_started) return;
        _started = true;
        if (itemUI is not null && !equipmentItems.Contains(itemUI)) equipmentItems.Insert(0, itemUI);
        idSelect = selectMin;
        delta = (itemUI?.GetComponent<UiElement>()?.SizeDelta.X ?? 0f) * 0.5f;
        if (content is not null) content.AnchoredPosition = new Vector2(StripX(idSelect), content.AnchoredPosition.Y);
    }

    /// <summary>The last card that shows a weapon.</summary>
    private int Last => Math.Max(selectMin, Math.Min(equipTypes.Count, equipmentItems.Count) - 1);

    private float StripX(int index) => -delta - index * Pitch;

    /// <summary>Shows the profile's weapons on the cards and notifies the selected one.</summary>
    public void LoadData()
    {
        StartOnce();
        equipTypes = GameManager.Instance?.PlayerProfile?.EquipmentProfile.equipTypeInfors ?? [];
        for (var i = 0; i < equipTypes.Count; i++)
        {
            var card = i < equipmentItems.Count ? equipmentItems[i] : AddCard();
            if (card is null) break;
            card.GameObject.SetActive(i >= selectMin);
            if (card.GetComponent<UiElement>() is { } el) el.AnchoredPosition = new Vector2(delta + i * Pitch, 0);
            card.SetData(equipTypes[i], i);
            card.OnSelect(i == idSelect);
        }
        for (var i = equipTypes.Count; i < equipmentItems.Count; i++) equipmentItems[i].GameObject.SetActive(false);
        idSelect = Math.Clamp(idSelect, selectMin, Last);
        if (Selected is { } selected) ac_equipSelect?.Invoke(selected);
    }

    private EquipmentItemUI? AddCard()
    {
        if (createItem is null || content is null) return null;
        var card = createItem(content.Transform);
        equipmentItems.Add(card);
        return card;
    }

    public void OnDown(Vector2 pointer) => pos = pointer;

    /// <summary>A release: a swipe left shows the next card, a swipe right the one before; a tap stays.</summary>
    public void OnUp(Vector2 pointer)
    {
        var dx = pointer.X - pos.X;
        if (dx < -SwipeThreshold) Step(+1);
        else if (dx > SwipeThreshold) Step(-1);
        else Step(0);
    }

    /// <summary>Moves <paramref name="by"/> cards (within the selectable ones), notifies and slides.</summary>
    public void Step(int by)
    {
        var target = Math.Clamp(idSelect + by, selectMin, Last);
        if (target != idSelect)
        {
            Selected?.OnSelect(false);
            idSelect = target;
        }
        if (Selected is { } selected) ac_equipSelect?.Invoke(selected);
        Move();
    }

    public void ScrollTo(int index)
    {
        Selected?.OnSelect(false);
        idSelect = Math.Clamp(index, selectMin, Last);
        Move();
    }

    private void Move()
    {
        if (content is { } strip)
        {
            Engine.Tweens().Kill(strip);
            Engine.Tweens().To(() => strip.AnchoredPosition.X, x => strip.AnchoredPosition = new Vector2(x, strip.AnchoredPosition.Y),
                    StripX(idSelect), MoveSeconds)
                .SetUpdate(true).SetEase(Ease.OutCubic).SetTarget(strip, static o => ((Component)o).IsDestroyed);
        }
        Selected?.OnSelect(true);
    }

    protected override void Update()
    {
        // Keys act on the screen in front of the player only, not on one fading out.
        if (GetComponentInParent<UiPanel>() is { IsVisible: false }) return;
        var input = Engine.Input;
        // Arrows page only when the focus had no button that way; the shoulders always do.
        var unused = UiFocus.Of(Engine).UnusedMove.X;
        if (unused > 0 || input.WasPressed(Key.GamepadRightShoulder)) Step(+1);
        else if (unused < 0 || input.WasPressed(Key.GamepadLeftShoulder)) Step(-1);
    }

    void IPointerHandler.PointerDown(PointerEvent e) => OnDown(e.CanvasPosition);

    void IPointerHandler.PointerDrag(PointerEvent e) { }

    void IPointerHandler.PointerUp(PointerEvent e) => OnUp(e.CanvasPosition);
}
