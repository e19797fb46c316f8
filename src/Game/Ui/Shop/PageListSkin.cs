using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// One tab of the shop: the cards of one costume kind on a strip of pages, as many cards a page as its grid
/// holds (six at the usual interface size, fewer when it is larger), changed by a swipe of more than 100
/// pixels (the mouse dragged), the arrow keys or a gamepad's shoulder buttons.
/// </summary>
public sealed class PageListSkin : Component
{
    /// <summary>Cards a page when the grid has not been laid out (two rows of three).</summary>
    public const int CardsPerPage = 6;

    /// <summary>Screen pixels a swipe must exceed to change the page.</summary>
    public const float SwipeDistance = 100f;

    public const float MoveTime = 0.1f;

    public CustomeType customeType;
    public List<ItemSkinUI> pageSkins = [];

    /// <summary>The strip that holds the cards and slides sideways.</summary>
    public UiElement? rect;

    /// <summary>The gap between two pages of the strip (the layout's spacing).</summary>
    public float spacing;

    /// <summary>Lays the cards out page by page on the strip; it says how many pages there are and how far apart.</summary>
    public UiGrid? grid;

    /// <summary>Told the page count whenever the layout changes it (a window resized, another interface size).</summary>
    public Action<int>? ac_pages;

    public int IdPageSelect;
    public int CountPageMax;
    public int CountPageMin;
    public float deltaX;
    public Vector3 posDown;
    public Vector3 posUp;
    public bool isMove;
    public Action<int>? ac_move;

    public int GetCountSkin => pageSkins.Count;

    /// <summary>Cards a page in the layout now.</summary>
    public int PerPage => grid is { Columns: > 0 } g ? g.PerPage : CardsPerPage;

    public static int PagesFor(int cards) => (cards + CardsPerPage - 1) / CardsPerPage;

    protected override void Awake()
    {
        CountPageMax = PagesFor(pageSkins.Count);
        deltaX = (rect?.Size.X ?? 0) + spacing;
    }

    /// <summary>
    /// Fills every card from its row of the kind's table and its entry in the profile, and enables swiping.
    /// What the player's level has reached comes first, in table order; what is still locked follows by the
    /// level that opens it, so the next to open is always the first locked card.
    /// </summary>
    public void SetInfor()
    {
        isMove = true;
        SyncPages();
        var rows = Rows(customeType);
        var states = GameManager.Instance?.PlayerProfile.GetDecoInfor(customeType);
        var order = DisplayOrder(rows, UiLinks.Flow.Level);
        for (var card = 0; card < order.Count && card < pageSkins.Count; card++)
        {
            var i = order[card];
            pageSkins[card].SetInfor(customeType, rows[i], states is not null && i < states.Count ? states[i] : null, i);
        }
    }

    /// <summary>Row indices in the order the cards show them (a stable sort: equal levels keep table order).</summary>
    public static List<int> DisplayOrder(IReadOnlyList<DecoData> rows, int level) =>
        Enumerable.Range(0, rows.Count).OrderBy(i => level < rows[i].LevelUnlock ? rows[i].LevelUnlock : int.MinValue).ToList();

    public void OnStop() => isMove = false;

    private static List<DecoData> Rows(CustomeType kind)
    {
        var data = GameManager.Instance?.dataCollection;
        return kind switch
        {
            CustomeType.HatType => data?.hatData.DecoData,
            CustomeType.SkinType => data?.skinData.DecoData,
            CustomeType.PetTye => data?.petData.DecoData,
            _ => null,
        } ?? [];
    }

    protected override void Update()
    {
        SyncPages();
        if (isMove) Move();
    }

    // Follows the grid's pages: a layout with fewer cards a page has more pages, and the strip stays on the
    // page it showed (or the last one left).
    private void SyncPages()
    {
        if (grid is null) return;
        grid.Layout();
        var pages = grid.PageCount;
        var step = grid.PageStep;
        if (pages == CountPageMax && MathF.Abs(step - deltaX) < 0.5f) return;
        var pagesChanged = pages != CountPageMax;
        CountPageMax = pages;
        deltaX = step;
        IdPageSelect = Math.Clamp(IdPageSelect, 0, Math.Max(0, pages - 1));
        if (rect is not null)
        {
            Engine.Tweens().Kill(rect);
            rect.AnchoredPosition = new Vector2(-deltaX * IdPageSelect, rect.AnchoredPosition.Y);
        }
        if (pagesChanged) ac_pages?.Invoke(pages);
    }

    /// <summary>Reads this frame's swipe and page keys.</summary>
    public void Move()
    {
        var input = Engine.Input;
        if (input.PointerPressed)
        {
            var p = input.PointerPosition;
            posDown = new Vector3(p.X, p.Y, 0);
        }
        if (input.PointerReleased)
        {
            var p = input.PointerPosition;
            posUp = new Vector3(p.X, p.Y, 0);
            Swipe(posUp.X - posDown.X);
        }
        // Arrows page only when the focus had no button that way; the shoulders always do.
        var unused = UiFocus.Of(Engine).UnusedMove.X;
        if (unused < 0 || input.WasPressed(Key.GamepadLeftShoulder)) Back();
        if (unused > 0 || input.WasPressed(Key.GamepadRightShoulder)) Forward();
    }

    /// <summary>A swipe of <paramref name="dx"/> screen pixels (positive to the right, which goes back).</summary>
    public void Swipe(float dx)
    {
        if (dx > SwipeDistance) Back();
        else if (dx < -SwipeDistance) Forward();
    }

    public void Back()
    {
        if (IdPageSelect > CountPageMin) ChangePage(IdPageSelect - 1);
    }

    public void Forward()
    {
        if (IdPageSelect < CountPageMax - 1) ChangePage(IdPageSelect + 1);
    }

    private void ChangePage(int page)
    {
        IdPageSelect = page;
        ac_move?.Invoke(page);
        if (rect is null) return;
        Engine.Tweens().Kill(rect);
        rect.TweenAnchorPos(new Vector2(-deltaX * page, rect.AnchoredPosition.Y), MoveTime).SetUpdate(true).SetEase(Ease.OutCubic);
    }
}
