using System.Numerics;

// What the bonus rooms tell their screens over the state broadcast. The rooms never touch the screens: the
// counter panel, the smash screen and the result screen listen for these.

/// <summary>A bonus room was set up: its screens reset their counters and result for it.</summary>
public sealed record BonusRoomReady(RoomBonus Room);

/// <summary>A wanderer of a killing-free room went down.</summary>
public sealed record BonusWandererDown;

/// <summary>A kill's payout, drawn by the room: gold or hammers flying in from <paramref name="Position"/> (world).</summary>
public sealed record BonusKillPaid(Vector3 Position, int Gold, int Hammers);

/// <summary>The hammer-smash mini-game drew its three prizes.</summary>
public sealed record HammerSmashDressed(MashingHammer Game);

/// <summary>A tank of the hammer smash filled: its prize is won (tank 0, 1 or 2).</summary>
public sealed record HammerSmashPrizeWon(int Tank, ResultReward Prize);
