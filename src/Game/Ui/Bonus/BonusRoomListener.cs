using System.Numerics;
using R3;
using Ventshade.Platform.Scene;

/// <summary>
/// Hears what the bonus rooms tell over the state broadcast and hands it to their screens. It stays awake on
/// its own object because the smash and result screens wake only when first shown, after the room has spoken.
/// </summary>
public sealed class BonusRoomListener : Component
{
    public required UIManager Manager;
    public required UIBonus Counter;
    public required PanelBonusCompleted Result;
    public required MashingHammerPanel Smash;

    protected override void Awake()
    {
        Broadcast.Receive<BonusRoomReady>().Subscribe(m =>
        {
            Counter.Connect(m.Room);
            Result.Connect(m.Room);
        }).AddTo(this);
        Broadcast.Receive<BonusWandererDown>().Subscribe(_ => Counter.KillEnemy()).AddTo(this);
        Broadcast.Receive<BonusKillPaid>().Subscribe(Fly).AddTo(this);
        Broadcast.Receive<HammerSmashDressed>().Subscribe(m => Smash.Register(m.Game)).AddTo(this);
        Broadcast.Receive<HammerSmashPrizeWon>().Subscribe(m =>
        {
            Smash.Light(m.Tank, m.Prize);
            Result.AddReward(m.Prize);
        }).AddTo(this);
    }

    // The payout counts once its coins or its hammer land on the counter.
    private void Fly(BonusKillPaid paid)
    {
        var owed = Counter.Owe(paid.Gold, paid.Hammers);
        var point = GameController.Instance is { IsDestroyed: false } flow ? flow.PositionToScreen(paid.Position) : Vector2.Zero;
        if (paid.Gold != 0) Manager.PlayGoldEffect(point, paid.Gold, owed);
        else Manager.PlayHammerBonus(point, owed);
    }
}
