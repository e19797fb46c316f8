/*
 * Tests the boss alone in a CrewKit, without a shipped room: his sweep, his attack, his death, his
 * patrol and his entry in the state snapshot. A test builds the kit, adds a boss through MakeBoss,
 * publishes Play to set him going, then steps the kit by seconds or until something happens.
 * Unless a test moves him, the player stands at (-4, 0, 0), so the boss's place, yaw and range
 * decide whether and when he is seen. Yaw 0 looks along +z and 90 along +x, which puts that player
 * at yaw 270 from the origin.
 */
using System.Numerics;
using Ventshade.Platform.Scene;
using static Ventshade.Game.Tests.Enemies.CrewKit;

namespace Ventshade.Game.Tests.Enemies;

public class BossTests
{
    /// <summary>
    /// The default range of 5 reaches the player's usual place, 4 away, from a boss at the origin.
    /// </summary>
    private static Boss MakeBoss(CrewKit kit, Vector3 at, float yaw, BossSweep sweep, CrewRoute? route = null, float range = 5f) =>
        BossFactory.Create(kit.Elements, at, yaw, TypeCharacter.Den, range, sweep, route);

    /// <summary>
    /// Brought into one turn for reading, but 359 and 1 are still 2 degrees apart, so comparisons
    /// of a turning boss go through Angles.DeltaAngle.
    /// </summary>
    private static float Yaw(Boss boss) => Angles.Wrap360(Angles.YawOf(boss.Transform.Forward));

    private static float Time(CrewKit kit) => (float)kit.Engine.Time.Time;

    [Fact]
    public void The_gaze_sweeps_out_and_back_for_ever_pausing_at_both_ends_and_looks_through_the_configured_angle()
    {
        var kit = new CrewKit();
        // Facing +z and turning toward +x: the player at -x is never in view.
        var boss = MakeBoss(kit, new Vector3(3, 0, -3), 0f, new BossSweep(RotationAngle: 90f, RotationSpeed: 45f, DelayStart: 1f, DelayEnd: 0.5f), range: 4.5f);
        kit.Publish(StateGame.PrePlay);
        // Time spent before play must not count toward the sweep, and the cone stays hidden until
        // then.
        kit.Run(0.5f);
        Assert.False(boss.FieldOfView.GameObject.ActiveSelf);
        kit.Publish(StateGame.Play);
        // The timetable below counts from this moment, not from the creation of the kit.
        var start = Time(kit);
        Assert.Equal(GameManager.Instance!.gameconfig.AngleViewBoss, boss.FieldOfView.viewAngle);
        Assert.Equal(4.5f, boss.FieldOfView.viewRadius);
        Assert.True(boss.FieldOfView.IsEnable);

        // (seconds since play, yaw, phase): out in 2 s after 1 s, 0.5 s at the far end, back in 2 s, 1 s at the start.
        (float At, float Yaw, string Phase)[] timetable =
        [
            (0.9f, 0f, "pauseAtStart"), (2f, 45f, "outward"), (2.9f, 85.5f, "outward"), (3.3f, 90f, "pauseAtEnd"),
            (4.5f, 45f, "return"), (5.4f, 4.5f, "return"), (6.3f, 0f, "pauseAtStart"), (7.5f, 45f, "outward"),
            (8.8f, 90f, "pauseAtEnd"), (10f, 45f, "return"),
        ];
        // 90 degrees at 45 a second take 2 s, so a full round lasts 1 + 2 + 0.5 + 2 = 5.5 s. At
        // 7.5 s the second round is 2 s old, 1 s of it turning, which gives 45 degrees outward
        // again.
        foreach (var (at, yaw, phase) in timetable)
        {
            // Runs only what is left until the next entry, so rounding to whole frames does not
            // add up along the timetable.
            kit.Run(start + at - Time(kit));
            Assert.True(MathF.Abs(Angles.DeltaAngle(yaw, Yaw(boss))) < 2f, $"at {at} s the boss faces {Yaw(boss)}, not {yaw}");
            Assert.Equal(phase, boss.SweepPhase);
        }
        Assert.False(kit.PlayerCaught);
    }

    [Fact]
    public void A_sighting_freezes_the_player_at_once_and_he_dies_only_when_the_hammer_lands_once()
    {
        var kit = new CrewKit();
        // The sweep goes from 220 to 310, so the player at 270 is met partway through and not at
        // the start.
        var boss = MakeBoss(kit, new Vector3(0, 0, 0), 220f, new BossSweep(RotationAngle: 90f, RotationSpeed: 30f));
        kit.Publish(StateGame.Play);
        kit.Game.RunUntil(() => boss.IsAttacking, 120, "the boss's sighting of the player");
        var seenAt = Time(kit);
        var body = kit.Imposter.CharacterController!.Body!;

        // A kinematic body is no longer moved by physics, which is how the player is held while
        // the hammer swings.
        Assert.True(body.IsKinematic);
        Assert.False(boss.FieldOfView.IsEnable);
        Assert.Equal("none", boss.SweepPhase);
        Assert.True(MathF.Abs(Angles.DeltaAngle(270f, Yaw(boss))) < 0.5f); // facing the player at (-4, 0, 0)
        var frozenAt = kit.Imposter.Transform.Position;
        kit.Engine.Input.SetKey(Ventshade.Platform.Input.Key.W, true); // he tries to run for it
        kit.Game.RunUntil(() => kit.PlayerCaught, 120, "the hammer's blow");
        kit.Engine.Input.SetKey(Ventshade.Platform.Input.Key.W, false);

        // The head stands on the floor in front of the boss as he dies: its lower face (half a head down) at the floor.
        var head = boss.AnimatorRoot!.HammerHead!.Position - boss.Transform.Position;
        Assert.True(head.Y is > 0.35f and < 0.65f && Vector3.Dot(head, boss.Transform.Forward) > 1f, $"the hammer's head is at {head} from the boss");
        var blow = BossAnimations.BlowAt * BossAnimations.SwingSeconds;
        // The blow lands at a fraction of the swing's length. The test allows 0.05 s either way,
        // three frames at 60 a second.
        Assert.InRange(Time(kit) - seenAt, blow - 0.05f, blow + 0.05f);
        // W was held all through the swing, so an unchanged place shows that the freeze beat the
        // input.
        Assert.Equal(frozenAt, kit.Imposter.Transform.Position, new Vector3Near(0.01f));
        Assert.False(kit.Imposter.GameObject.ActiveSelf); // the hazard death: the corpse in his place
        Assert.Equal(DeathCause.Hammer, kit.Imposter.LastDeath); // what the lose and revive screens name
        Assert.Equal(1, kit.Level.ReviveOffers);
        kit.Run(0.3f);
        Assert.True(boss.AnimatorRoot!.effVungMau!.IsAlive);
        // Height is set to 0 before comparing: the effect must lie where the player stood, at
        // whatever height.
        Assert.Equal(new Vector3(-4, 0, 0), ((Component)boss.AnimatorRoot.effVungMau).Transform.Position with { Y = 0 }, new Vector3Near(0.01f));

        kit.Run(2f);
        // Still one after two more seconds, so the swing neither lands twice nor starts again on a
        // dead player.
        Assert.Equal(1, kit.Level.ReviveOffers);
        Assert.Equal(BossAnimations.Idle, boss.MainAnimator!.CurrentStateName);
        Assert.False(boss.IsDie);
    }

    [Fact]
    public void A_boosted_player_in_full_view_is_ignored_and_the_sweep_goes_on()
    {
        var kit = new CrewKit();
        // The boss starts out facing the player and turns only 10 degrees, at 20 a second. The 1.5
        // s run below therefore covers more than one trip out and back with the player in view.
        var boss = MakeBoss(kit, new Vector3(0, 0, 0), 270f, new BossSweep(RotationAngle: 10f, RotationSpeed: 20f));
        // Set before play starts, so there is no frame in which he could be seen unboosted.
        kit.Imposter.CharacterController!.IsBooster = true;
        kit.Publish(StateGame.Play);
        kit.Run(1.5f);

        Assert.False(boss.IsAttacking);
        Assert.True(boss.FieldOfView.IsEnable);
        Assert.NotEqual("none", boss.SweepPhase);
        Assert.False(kit.PlayerCaught);
    }

    [Fact]
    public void After_a_revival_the_boss_goes_home_and_never_detects_the_player_again()
    {
        var kit = new CrewKit();
        // Seen from (0, 0, 1) the player is at about yaw 256 and 4.1 away, inside both the sweep
        // from 230 to 270 and the range of 5.
        var boss = MakeBoss(kit, new Vector3(0, 0, 1), 230f, new BossSweep(RotationAngle: 40f, RotationSpeed: 30f));
        kit.Publish(StateGame.Play);
        kit.Game.RunUntil(() => kit.PlayerCaught, 180, "the hammer's blow");

        kit.Imposter.Revival();
        kit.Level.State = StateGame.Revival;
        kit.Run(0.1f);
        Assert.Equal(new Vector3(0, 0, 1), boss.Transform.Position);
        Assert.True(MathF.Abs(Angles.DeltaAngle(230f, Yaw(boss))) < 0.01f);
        Assert.False(kit.Imposter.CharacterController!.Body!.IsKinematic);
        Assert.False(boss.AnimatorRoot!.effVungMau!.IsAlive);
        kit.PlacePlayer(new Vector3(-2.3f, 0, -0.93f)); // straight in front of it
        // The player now stands 3 away at yaw 230, the boss's own heading, so only detection being
        // off can explain two quiet seconds.
        kit.Run(2f);

        Assert.False(kit.PlayerCaught);
        Assert.False(boss.IsAttacking);
        Assert.Equal("none", boss.SweepPhase);
    }

    [Fact]
    public void Locking_on_leaves_the_sweep_turning_and_the_strike_kills_it_with_its_own_death_and_no_corpse_or_gold()
    {
        var kit = new CrewKit();
        var boss = MakeBoss(kit, new Vector3(0, 0, 0), 0f, new BossSweep(RotationAngle: 90f, RotationSpeed: 30f));
        kit.PlacePlayer(new Vector3(0, 0, -4f)); // behind it, out of reach
        kit.Publish(StateGame.Play);
        kit.Run(0.1f);
        // Read before the strike, so that the comparison at the end would show any reward paid for
        // the kill.
        var gold = GameManager.Instance!.PlayerProfile.ResourceProfile.Gold;
        kit.PlacePlayer(new Vector3(0, 0, -1.2f)); // stepped up behind it
        kit.Game.RunUntil(() => kit.Imposter.LockedTarget is not null, 30, "the lock on the boss");
        Assert.False(boss.Collider!.Enabled);
        var lockedYaw = Yaw(boss);
        // Death ends this wait too, so the assertion after it is needed to show that the boss was
        // still turning, alive, while locked on.
        kit.Game.RunUntil(() => boss.IsDie || MathF.Abs(Angles.DeltaAngle(lockedYaw, Yaw(boss))) > 2f, 120, "the sweep turning on");
        Assert.False(boss.IsDie);

        kit.Game.RunUntil(() => boss.IsDie, 120, "the strike");
        var deadYaw = Yaw(boss);
        kit.Run(1.5f);

        // The yaw was read at the moment of death; 1.5 s later it must be the same, or the sweep
        // has outlived him.
        Assert.Equal(deadYaw, Yaw(boss), 0.01f);
        Assert.Equal("none", boss.SweepPhase);
        Assert.Equal(BossAnimations.Die, boss.MainAnimator!.CurrentStateName);
        Assert.True(boss.Root!.GameObject.ActiveSelf);
        Assert.False(boss.FieldOfView.GameObject.ActiveSelf);
        // The room is told of the death once, so that its check for being cleared does not run
        // twice for one kill.
        Assert.Equal(1, kit.Room.Checks);
        Assert.Empty(kit.Room.Effects);
        Assert.Null(boss.efDie);
        Assert.Equal(gold, GameManager.Instance.PlayerProfile.ResourceProfile.Gold);
        Assert.False(kit.PlayerCaught);
    }

    [Fact]
    public void A_boss_struck_down_mid_swing_never_lands_the_blow_and_gives_the_player_his_body_back()
    {
        var kit = new CrewKit();
        // The player is 1.5 straight ahead, so the sighting comes almost at once and the strike
        // below falls early in the swing.
        var boss = MakeBoss(kit, new Vector3(-2.5f, 0, 0), 270f, new BossSweep(RotationAngle: 10f, RotationSpeed: 10f));
        kit.Publish(StateGame.Play);
        kit.Game.RunUntil(() => boss.IsAttacking, 60, "the sighting");

        boss.OnHit(Row(EquipType.Knife));
        // This wait has to outlast the rest of the swing, or the missing blow would prove nothing.
        kit.Run(1.5f);

        Assert.False(kit.PlayerCaught);
        // The sighting made the body kinematic; the boss's death has to undo that, or the player
        // would stay frozen with nobody left to hit him.
        Assert.False(kit.Imposter.CharacterController!.Body!.IsKinematic);
        Assert.Equal(BossAnimations.Die, boss.MainAnimator!.CurrentStateName);
        Assert.Equal(Tags.Untagged, boss.GameObject.Tag);
    }

    [Fact]
    public void A_patrolling_boss_walks_its_route_instead_of_sweeping_and_stops_to_swing()
    {
        var kit = new CrewKit();
        var route = new CrewRoute([new CrewStop(new Vector3(3, 0, 4)), new CrewStop(new Vector3(3, 0, -4))], Speed: 2f);
        // A sweep is passed as well, and the route takes precedence over it: the phase stays
        // "none" below.
        var boss = MakeBoss(kit, new Vector3(3, 0, 4), 180f, new BossSweep(), route, range: 4f);
        kit.Publish(StateGame.Play);
        kit.Run(1f);

        Assert.Equal("none", boss.SweepPhase);
        Assert.True(boss.MainAnimator!.GetBool(BossAnimations.Move));
        Assert.True(boss.Transform.Position.Z < 3.5f);
        // After one second at speed 2 the boss is near z = 2, so this spot is about 3.5 ahead of
        // him, inside his range of 4.
        kit.PlacePlayer(new Vector3(3, 0, -1.5f)); // ahead on its path
        kit.Game.RunUntil(() => boss.IsAttacking, 60, "the sighting");
        var stoppedAt = boss.Transform.Position;
        kit.Run(0.5f);
        // Compared exactly: he must stand still while attacking, not just slow down.
        Assert.Equal(stoppedAt, boss.Transform.Position);
        Assert.False(boss.MainAnimator.GetBool(BossAnimations.Move));
    }

    [Fact]
    public void The_state_snapshot_carries_the_boss_with_its_place_sweep_and_state()
    {
        var kit = new CrewKit();
        MakeBoss(kit, new Vector3(3, 0, -3), 0f, new BossSweep(RotationAngle: 90f, RotationSpeed: 45f, DelayStart: 1f));
        kit.Publish(StateGame.Play);
        // One second of pause and one of turning at 45 a second put the yaw at 45, midway through
        // the outward phase and so clear of its limits.
        kit.Run(2f);

        var boss = GameStateSnapshot.Capture(kit.Engine)["boss"]!;

        Assert.Equal([3.0, 0.0, -3.0], boss["position"]!.AsArray().Select(v => (double)v!));
        Assert.Equal(45.0, (double)boss["yaw"]!, 2.0);
        Assert.Equal("outward", (string)boss["sweepPhase"]!);
        Assert.True((bool)boss["alive"]!);
        Assert.False((bool)boss["attacking"]!);
        Assert.Equal(GameManager.Instance!.gameconfig.AngleViewBoss, (float)boss["cone"]!["angle"]!);
    }
}
