using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The counter panel of a killing-free room: crew members left, gold and hammers collected, and a title for
/// the first second. Kills pay into it through <see cref="Owe"/>: the amount counts when its coins or hammer
/// land, or when the result screen settles everything still in the air, never twice.
/// </summary>
public sealed class UIBonus : Component
{
    public const float TitleSeconds = 1f;

    public UiText? txtEnemies;
    public UiText? txtGold;
    public UiText? txtHammer;
    public int CurrentKill;
    public int TotalEnemies;
    public int Gold;
    public int Hammer;
    public GameObject? Title;

    /// <summary>The counters themselves, shown in killing-free rooms only.</summary>
    public GameObject? Counters;

    private readonly List<Payout> _owed = [];
    private Routine? _title;

    private bool _isBonusRoom;
    private RoomBonus? _room;

    protected override void Awake()
    {
        Broadcast.Receive<TypeLevel>().Subscribe(ShowFor).AddTo(this);
        Broadcast.Receive<StateGame>().Subscribe(OnStateGame).AddTo(this);
    }

    /// <summary>Counts for this room from zero; a room already counted for keeps its count.</summary>
    public void Connect(RoomBonus room)
    {
        if (ReferenceEquals(_room, room)) return;
        _room = room;
        Init(room.Count);
    }

    // The first room of a run is built while the screens are still waking.
    protected override void Start() => BonusScreensBuilder.CatchUp(UIManager.Instance);

    /// <summary>The counters show in killing-free rooms only.</summary>
    public void ShowFor(TypeLevel type)
    {
        _isBonusRoom = type == TypeLevel.KillingFree;
        var playing = (GameController.Instance?.State ?? StateGame.PrePlay) != StateGame.PrePlay;
        Counters?.SetActive(_isBonusRoom && playing);
        if (!_isBonusRoom) Title?.SetActive(false);
    }

    // The start menu covers the top of the screen: the counters and the title come with play.
    private void OnStateGame(StateGame state)
    {
        if (state == StateGame.PrePlay)
        {
            Counters?.SetActive(false);
            Title?.SetActive(false);
            return;
        }
        if (state != StateGame.Play || !_isBonusRoom) return;
        Counters?.SetActive(true);
        ShowTitle();
    }

    private void ShowTitle()
    {
        Title?.SetActive(true);
        StopRoutine(_title);
        _title = StartRoutine(HideTitle(), nameof(HideTitle));
    }

    public void Init(int enemies)
    {
        CurrentKill = 0;
        TotalEnemies = enemies;
        Gold = 0;
        Hammer = 0;
        _owed.Clear();
        Refresh();
    }

    private IEnumerator HideTitle()
    {
        yield return new WaitForSecondsRealtime(TitleSeconds);
        Title?.SetActive(false);
    }

    public void KillEnemy()
    {
        CurrentKill++;
        Refresh();
    }

    public void AddGold(int n)
    {
        Gold += n;
        Refresh();
    }

    public void AddHammer(int n)
    {
        Hammer += n;
        Refresh();
    }

    /// <summary>Records a kill's payout still in flight; the callback counts it (once) when it lands.</summary>
    public Action Owe(int gold, int hammers)
    {
        var payout = new Payout(gold, hammers);
        _owed.Add(payout);
        return () => Settle(payout);
    }

    /// <summary>Counts every payout still in flight (the result screen opens while coins may be flying).</summary>
    public void SettleAll()
    {
        foreach (var p in _owed.ToArray()) Settle(p);
    }

    /// <summary>Payouts not counted yet.</summary>
    public int Owed => _owed.Count;

    private void Settle(Payout payout)
    {
        if (!_owed.Remove(payout)) return;
        if (payout.Gold != 0) AddGold(payout.Gold);
        if (payout.Hammers != 0) AddHammer(payout.Hammers);
    }

    private void Refresh()
    {
        Set(txtEnemies, TotalEnemies - CurrentKill);
        Set(txtGold, Gold);
        Set(txtHammer, Hammer);
    }

    private static void Set(UiText? text, int value)
    {
        if (text is not null) text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }

    public JsonObject Describe() => new()
    {
        ["shown"] = Counters?.ActiveInHierarchy ?? false,
        ["left"] = TotalEnemies - CurrentKill,
        ["gold"] = Gold,
        ["hammers"] = Hammer,
        ["inFlight"] = _owed.Count,
    };

    // A class, not a record: each payout is one flight, told apart by reference.
    private sealed class Payout(int gold, int hammers)
    {
        public int Gold { get; } = gold;
        public int Hammers { get; } = hammers;
    }
}
