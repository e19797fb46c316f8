/*
 * Plays crew members through the headless game and checks how they see, die, walk and report
 * themselves. A test builds crew in a CrewKit room, publishes level states, arms the cones where
 * sight matters, and runs simulated seconds before reading the result. The order counts: states go
 * out after the crew exists, and config values are set before the crew member that should use them
 * is built.
 */
using System.Numerics;
using Ventshade.Platform.Scene;
using static Ventshade.Game.Tests.Enemies.CrewKit;

namespace Ventshade.Game.Tests.Enemies;

public class EnemyTests
{
    [Fact]
    public void Nobody_is_caught_on_the_start_menu_however_long_it_stays_up_and_the_first_look_in_play_catches()
    {
        var kit = new CrewKit();
        // Built and told PrePlay in the same frame, as a room load does; the player stands in plain sight.
        var crew = kit.Crew(new Vector3(0, 0, 0), yaw: 270f);
        kit.Publish(StateGame.PrePlay);
        kit.Run(1f);
        kit.ArmCones();
        // The player stands 4 units straight ahead, inside the default 5 unit range, and the cones
        // are armed, so only the level state holds the catch back.
        kit.Run(30f);

        Assert.False(kit.PlayerCaught);
        Assert.False(crew.FieldOfView.GameObject.ActiveSelf);

        kit.Publish(StateGame.Play);
        kit.Run(0.25f);

        Assert.True(kit.PlayerCaught);
        Assert.True(crew.Emoji.GameObject.ActiveSelf);
        Assert.Equal(CrewAnimations.Angry, crew.MainAnimator!.CurrentStateName);
        Assert.Equal(270f, Angles.Wrap360(Angles.YawOf(crew.Transform.Forward)), 1f);
    }

    [Fact]
    public void A_crew_member_killed_before_play_stays_dead_when_play_starts()
    {
        var kit = new CrewKit();
        var crew = kit.Crew(new Vector3(3, 0, 3), yaw: 0f);
        kit.Publish(StateGame.PrePlay);
        kit.Run(0.1f);

        // Killed before play, so the Play message that follows reaches a dead crew member and must
        // not switch its model, collider or cone back on.
        crew.OnHit(Row(EquipType.None)); // a trap, say
        kit.Publish(StateGame.Play);
        kit.Run(0.5f);

        Assert.False(crew.Root!.GameObject.ActiveSelf);
        Assert.False(crew.Collider!.Enabled);
        Assert.False(crew.FieldOfView.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_death_is_counted_once_and_pays_once_when_kills_pay(bool pays, int payments)
    {
        var kit = new CrewKit();
        var config = GameManager.Instance!.gameconfig;
        config.isRewardGoldEnemy = pays;
        config.RewardGoldEnemy = 15;
        var crew = kit.Crew(new Vector3(3, 0, 3), yaw: 0f);
        kit.Publish(StateGame.Play);
        kit.Run(0.1f);
        // Gold is read before the hits, so the later check measures only what this death paid: 15
        // or nothing.
        var gold = GameManager.Instance.PlayerProfile.ResourceProfile.Gold;

        // Two hits in a row with no frame between them: the second must add no corpse, room check
        // or payment.
        crew.OnHit(Row(EquipType.Katana));
        crew.OnHit(Row(EquipType.Katana));
        kit.Run(0.1f);

        Assert.Equal(1, kit.Room.Checks);
        var corpse = Assert.Single(kit.Room.Effects);
        Assert.IsType<EnemyDieKatana>(corpse);
        Assert.Same(corpse, crew.efDie);
        Assert.Equal(new Vector3(3, 0, 3), corpse.Transform.Position);
        Assert.False(crew.FieldOfView.GameObject.ActiveSelf);
        kit.Run(2f); // the coins fly to the gold counter before they are paid
        Assert.Equal(gold + 15 * payments, GameManager.Instance.PlayerProfile.ResourceProfile.Gold);
    }

    [Fact]
    public void A_crew_member_killed_while_its_cone_is_due_cannot_catch_afterwards()
    {
        var kit = new CrewKit();
        var crew = kit.Crew(new Vector3(0, 0, 0), yaw: 270f);
        kit.Publish(StateGame.Play);
        kit.PlacePlayer(new Vector3(0, 0, -4)); // behind it while the cone arms
        kit.Run(0.1f);
        kit.ArmCones();

        // The kill comes before the player steps 3 units in front of it, so a cone that outlived
        // its owner would catch within the second that follows.
        crew.OnHit(Row(EquipType.Knife));
        kit.PlacePlayer(new Vector3(-3, 0, 0));
        kit.Run(1f);

        Assert.False(kit.PlayerCaught);
    }

    [Fact]
    public void The_configured_cone_replaces_every_crew_members_own_and_an_unusable_one_is_refused()
    {
        var kit = new CrewKit();
        var config = GameManager.Instance!.gameconfig;
        config.isChangeViewEnemy = true;
        config.ViewEnemy = 7f;
        config.AngleEnemy = 80f;
        var configured = kit.Crew(new Vector3(2, 0, 2), yaw: 0f, angle: 30f, range: 3f);
        // The first crew member runs with the good config before the angle is zeroed, and must
        // still have 80 degrees at the end.
        kit.Run(0.1f);
        config.AngleEnemy = 0f;
        var refused = kit.Crew(new Vector3(-2, 0, 2), yaw: 0f, angle: 30f, range: 3f);
        kit.Run(0.1f);

        Assert.Equal((7f, 80f), (configured.FieldOfView.viewRadius, configured.FieldOfView.viewAngle));
        // A zero angle refuses the configured pair as a whole: the range also stays at the crew
        // member's own 3, although 7 alone could be used.
        Assert.Equal((3f, 30f), (refused.FieldOfView.viewRadius, refused.FieldOfView.viewAngle));
        Assert.Contains(kit.Game.Log.Warnings, w => w.Contains("cannot be used"));
    }

    /// <summary>
    /// The first three cases fail by angle and the last by range. Both values are replaced
    /// together, giving range 5 and angle 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(-10f, 5f)]
    [InlineData(400f, 5f)]
    [InlineData(45f, 0.4f)]
    public void A_crew_member_built_with_a_cone_that_cannot_be_drawn_is_reported_and_gets_a_usable_one(float angle, float range)
    {
        var kit = new CrewKit();
        var crew = kit.Crew(new Vector3(2, 0, 2), yaw: 0f, angle: angle, range: range);
        kit.Publish(StateGame.Play);
        kit.Run(0.2f);

        Assert.Contains(kit.Game.Log.Errors, e => e.Contains("cannot be drawn"));
        Assert.Equal((5f, 45f), (crew.FieldOfView.viewRadius, crew.FieldOfView.viewAngle));
        // Bad cone numbers could reach the mesh as NaN or infinity, which would not show in the
        // radius and angle checks.
        Assert.All(crew.FieldOfView.viewMeshFilter!.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Z)));
    }

    /// <summary>
    /// The limit is exclusive: exactly 8 stays dry.
    /// </summary>
    [Theory]
    [InlineData(8f, false)]
    [InlineData(8.5f, true)]
    public void Only_a_walker_faster_than_eight_sweats(float speed, bool sweats)
    {
        var kit = new CrewKit();
        var route = new CrewRoute([new CrewStop(new Vector3(0, 0, 4)), new CrewStop(new Vector3(0, 0, -4))], Speed: speed);
        var crew = kit.Crew(new Vector3(0, 0, 4), yaw: 180f, route);
        kit.Publish(StateGame.Play);
        kit.Run(0.3f);

        Assert.Equal(sweats, ((BurstEffect)crew.eff_mo_hoi!).IsAlive);
    }

    [Fact]
    public void The_corpse_takes_a_third_of_the_models_scale_grown_to_read_from_the_room_camera()
    {
        var kit = new CrewKit();
        // Figures are built a third of their size: a half-size crew member's model is scaled 1.5.
        var crew = CrewFactory.Create(kit.Elements, new Vector3(2, 0, 2), 0f, TypeCharacter.Vang, scale: 0.5f);
        kit.Run(0.1f);
        Assert.Equal(new Vector3(1.5f), crew.Root!.Transform.LocalScale);

        crew.OnHit(Row(EquipType.Axe));

        // The corpse's base size is the model's 1.5 divided by 3, which is 0.5 again, before
        // CorpseScale enlarges it.
        Assert.Equal(new Vector3(0.5f * BaseEnemy.CorpseScale), crew.efDie!.Transform.LocalScale);
    }

    [Fact]
    public void After_a_revival_a_walker_finishes_its_leg_and_the_one_that_caught_the_player_calms_down()
    {
        var kit = new CrewKit();
        var route = new CrewRoute([new CrewStop(new Vector3(4, 0, 4)), new CrewStop(new Vector3(-4, 0, 4))], Loop: TypeLoop.Yoyo);
        var walker = kit.Crew(new Vector3(4, 0, 4), yaw: 270f, route);
        var guard = kit.Crew(new Vector3(0, 0, -3), yaw: 270f);
        kit.Publish(StateGame.Play);
        kit.ArmCones();
        // Straight ahead of the guard at 3 units, so it is the guard that catches while the walker
        // is on its leg.
        kit.PlacePlayer(new Vector3(-3, 0, -3)); // in the guard's cone
        kit.Run(1f);
        Assert.True(kit.PlayerCaught);
        var stoppedAt = walker.Transform.Position;

        kit.Imposter.SetInfo(new Vector3(-4, 0, -5), 270f);
        // The spot given to SetInfo is 4.47 units from the guard and 26.6 degrees off its facing,
        // still within 5 units and 30 degrees to a side. This one is 5.39 units away, out of
        // reach, so the revived player is not caught again at once.
        kit.PlacePlayer(new Vector3(-5, 0, -5));
        kit.Publish(StateGame.Revival);
        kit.Run(0.1f);
        Assert.False(guard.Emoji.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, -3), guard.Transform.Position);
        kit.RunUntilStop(walker, new Vector3(-4, 0, 4), seconds: 4.5f);

        // Shows that the catch stopped the walker short of the far stop, so it covered the rest of
        // the leg after the revival.
        Assert.True(stoppedAt.X > -4f);
    }

    [Fact]
    public void A_conveyor_carries_a_live_crew_member_along_its_own_axes()
    {
        var kit = new CrewKit();
        var crew = kit.Crew(new Vector3(0, 0, 0), yaw: 90f);
        kit.Run(0.1f);

        // 60 units a second over 1/60 s is 1 unit. At yaw 90 the crew member's own forward is
        // world +x, so the step shows in X and not in Z.
        crew.AddVelocity(new Vector3(0, 0, 60)); // forward, for one 1/60 s frame
        Assert.Equal(new Vector3(1, 0, 0), crew.Transform.Position, new Vector3Near(0.001f));

        crew.OnHit(Row(EquipType.None));
        // The same push on a dead crew member must leave it at X 1, not carry it to 2.
        crew.AddVelocity(new Vector3(0, 0, 60));
        Assert.Equal(new Vector3(1, 0, 0), crew.Transform.Position, new Vector3Near(0.001f));
    }

    [Fact]
    public void The_state_snapshot_lists_each_crew_member_with_its_place_route_step_and_cone()
    {
        var kit = new CrewKit();
        var route = new CrewRoute([new CrewStop(new Vector3(2, 0, 2)), new CrewStop(new Vector3(2, 0, -2))]);
        kit.Crew(new Vector3(2, 0, 2), yaw: 180f, route);
        kit.Crew(new Vector3(-2, 0, 3), yaw: 90f, color: TypeCharacter.Den);
        kit.Publish(StateGame.Play);
        kit.Run(1.2f);
        kit.ArmCones();

        // The indexes below rely on the snapshot listing crew in the order they were built: the
        // walker first, then the standing one, whose missing route gives a null step.
        var crew = GameStateSnapshot.Capture(kit.Engine)["crew"]!.AsArray();

        Assert.Equal(2, crew.Count);
        Assert.Equal(1, (int)crew[0]!["routeStep"]!);
        Assert.True((bool)crew[0]!["alive"]!);
        Assert.Equal("Den", (string)crew[1]!["color"]!);
        Assert.Equal(90.0, (double)crew[1]!["yaw"]!, 0.01);
        Assert.True((bool)crew[1]!["cone"]!["armed"]!);
        Assert.Null(crew[1]!["routeStep"]);
    }
}

/// <summary>Vectors equal to within a distance.</summary>
public sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Being near is not transitive: A may equal B and B equal C while A and C differ. Use it for
    /// single comparisons, not for grouping.
    /// </summary>
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Equal values must share a hash code, and two vectors within the tolerance can have different
    /// coordinates, so one constant serves them all.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
