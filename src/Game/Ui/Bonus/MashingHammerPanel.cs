using System.Numerics;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The hammer-smash screen: the smash button (free the first time, a rewarded advert after), continue, and
/// the prize cards hovering over the room's tanks. It counts smashes that happened, not presses: an advert
/// that pays nothing costs the player no smash.
/// </summary>
public sealed class MashingHammerPanel : BaseUI
{
    public const string Placement = Zentrik.Tracking.TrackingParamater.Smash_Hammer;

    public GameObject? freeTxt;
    public GameObject? videoTxt;
    public UiImage? butImg;
    public GameObject? videoGo;
    public GameObject? smashButGo;
    public GameObject? continueButGo;
    public UiButton? btSmash;
    public UiButton? btContinue;
    public MashingHammer? MashingHammer;

    /// <summary>Smashes done in this room.</summary>
    public int currentStep;

    /// <summary>The three prize cards: image, count and the card itself, hovering over tank 1, 2 and 3.</summary>
    public List<(UiElement Card, UiImage Image, UiText Count)> Prizes = [];

    /// <summary>Tint of a prize not won yet.</summary>
    public Color colorDis = new(0.35f, 0.37f, 0.48f, 1f);

    private bool _advertPending;
    private bool _finished;

    protected override void Awake()
    {
        base.Awake();
        if (btSmash is not null) btSmash.Clicked += OnSmashClick;
        if (btContinue is not null) btContinue.Clicked += OnContinueClick;
        Broadcast.Receive<TypeLevel>().Subscribe(OnTypeLevel).AddTo(this);
    }

    private void OnTypeLevel(TypeLevel type)
    {
        if (type == TypeLevel.MashingHammer) SetInfo();
        else if (IsVisible()) UiElement?.HideInstant();
    }

    /// <summary>The room's mini-game drew its prizes: each card shows its prize, dimmed until won.</summary>
    public void Register(MashingHammer game)
    {
        MashingHammer = game;
        for (var i = 0; i < Prizes.Count && i < MashingHammer.Tanks; i++)
        {
            if (game.PrizeOf(i) is not { } prize) continue;
            var (_, image, count) = Prizes[i];
            image.Sprite = prize.Sprite;
            image.Color = colorDis;
            count.GameObject.SetActive(prize.Count > 0);
            count.Text = "x" + prize.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A tank filled: its card lights up in the prize's own colours.</summary>
    public void Light(int tank, ResultReward prize)
    {
        if (tank >= Prizes.Count) return;
        var image = Prizes[tank].Image;
        image.Color = RewardIcons.TintOf(prize);
        image.Sprite = prize.Type == RewardItemType.Gold ? RewardIcons.Gold : prize.Sprite;
    }

    public void SetInfo()
    {
        currentStep = 0;
        _advertPending = false;
        _finished = false;
        freeTxt?.SetActive(true);
        videoGo?.SetActive(false);
        smashButGo?.SetActive(true);
        continueButGo?.SetActive(false);
        Show();
        PlacePrizes();
    }

    public void OnSmashClick()
    {
        if (_finished || _advertPending || MashingHammer is { IsSmashing: true } || smashButGo is { ActiveSelf: false }) return;
        if (currentStep == 0)
        {
            Smash();
            return;
        }
        _advertPending = true;
        UiLinks.Ads.ShowRewardedVideo(() =>
        {
            _advertPending = false;
            RewardTracking.Completed(Placement);
            Smash();
        }, () => _advertPending = false, Placement);
    }

    private void Smash()
    {
        if (_finished) return;
        currentStep++;
        smashButGo?.SetActive(false);
        continueButGo?.SetActive(false);
        if (MashingHammer is { IsDestroyed: false } game) game.SmashButton(SmashCompleted);
        else SmashCompleted();
    }

    private void SmashCompleted()
    {
        if (_finished) return;
        if (currentStep < MashingHammer.Tanks)
        {
            smashButGo?.SetActive(true);
            continueButGo?.SetActive(true);
            freeTxt?.SetActive(false);
            videoGo?.SetActive(true);
            return;
        }
        Finish();
    }

    /// <summary>Ends the mini-game; prizes not smashed for are given up.</summary>
    public void OnContinueClick()
    {
        if (_finished || _advertPending || MashingHammer is { IsSmashing: true }) return;
        Finish();
    }

    private void Finish()
    {
        _finished = true;
        Hide();
        UIManager.Instance?.PanelBonusCompleted?.Show();
    }

    protected override void LateUpdate()
    {
        if (IsVisible()) PlacePrizes();
    }

    /// <summary>The smallest a prize card shrinks to where the room leaves little height over its tanks.</summary>
    public const float SmallestPrize = 0.6f;

    /// <summary>
    /// Keeps each prize card standing on its tank's lid, wherever the camera stands, and below the rim of the
    /// room's far wall: a card that would reach over the rim shrinks (down to <see cref="SmallestPrize"/>), so
    /// the room's top edge and the title above it stay clear.
    /// </summary>
    private void PlacePrizes()
    {
        if (MashingHammer is not { IsDestroyed: false } game || GameController.Instance is not { IsDestroyed: false } flow) return;
        var anchors = game.PrizeAnchors;
        // Canvas units from the bottom-left, y up.
        var rim = flow.Room is { IsDestroyed: false } room
            ? flow.PositionToScreen(room.Transform.Position + new Vector3(0, room.WallHeight, room.FloorSize.Y / 2)).Y
            : float.PositiveInfinity;
        for (var i = 0; i < Prizes.Count && i < anchors.Count; i++)
        {
            var card = Prizes[i].Card;
            var lid = flow.PositionToScreen(anchors[i]);
            var scale = Math.Clamp((rim - lid.Y) / card.SizeDelta.Y, SmallestPrize, 1f);
            card.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var half = card.SizeDelta * scale / 2f;
            var onCanvas = lid + new Vector2(0, half.Y);
            // Kept whole inside the window; into the cards' layer (in a wide window this screen is the middle column).
            if (card.Canvas is { } canvas) onCanvas = Vector2.Clamp(onCanvas, half, Vector2.Max(half, canvas.ReferenceSize - half));
            card.AnchoredPosition = card.ParentElement?.CanvasToLocal(onCanvas) ?? onCanvas;
        }
    }

    public JsonObject Describe() => new()
    {
        ["visible"] = IsVisible(),
        ["smashes"] = currentStep,
        ["smashShown"] = smashButGo?.ActiveSelf ?? false,
        ["continueShown"] = continueButGo?.ActiveSelf ?? false,
        ["free"] = freeTxt?.ActiveSelf ?? false,
    };
}
