/*
 * Plays the bonus room in which wanderers are killed for gold and hammers, from the opening title
 * to the payment after the result. The counter adds up what the kills earn, the result screen
 * shows it and may triple it, and continuing pays it into the profile and saves it. Tests
 * therefore read the counter once the result is open and compare the profile after Continue. The
 * last two tests leave the payment aside and watch how wanderers move, turn and take their colour.
 */
using System.Numerics;
using Ventshade.Game.Tests.Rooms.Shipped;

namespace Ventshade.Game.Tests.Rooms.Bonus;

public sealed class KillingFreeRoomTests
{
    private static int Hammers => BonusGame.Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal);

    [Fact]
    public void A_cleared_room_pays_what_the_counter_shows_and_the_bonus_is_done_in_the_same_save()
    {
        var g = new BonusGame(BonusGame.KillingFreeLevel);
        Assert.Equal(TypeLevel.KillingFree, BonusGame.Room.Type);
        Assert.Equal(10, BonusGame.Room.Enemies.Count);
        Assert.Equal("10", BonusGame.Counter.txtEnemies!.Text);
        // The counters stay hidden until play starts, though the number of enemies is already
        // filled in.
        Assert.False(BonusGame.Counter.Counters!.ActiveInHierarchy);
        g.Play();
        Assert.True(BonusGame.Counter.Counters!.ActiveInHierarchy);
        Assert.True(BonusGame.Counter.Title!.ActiveSelf);
        g.Seconds(1f);
        Assert.False(BonusGame.Counter.Title!.ActiveSelf);

        // The player may own hammers already, so the payment is checked as a difference.
        var hammersBefore = Hammers;
        g.KillAll();
        Assert.Equal("0", BonusGame.Counter.txtEnemies!.Text);
        g.WaitForResult();
        var gold = BonusGame.Counter.Gold;
        var hammers = BonusGame.Counter.Hammer;
        // Every kill paid the configured gold or one hammer.
        Assert.Equal(10, gold / GameManager.Instance!.gameconfig.GoldBonus + hammers);
        Assert.Equal(gold.ToString(), BonusGame.Result.txtGold!.Text);
        Assert.Equal(hammers.ToString(), BonusGame.Result.txtHammer!.Text);

        g.Continue();
        Assert.Equal(gold, BonusGame.Profile.ResourceProfile.Gold);
        Assert.Equal(hammersBefore + hammers, Hammers);
        // The bonus does not use up the level: after it the flow is at the same number, now with
        // the room ShippedLevels gives for that level.
        Assert.Equal((ShippedLevels.RoomAt(BonusGame.KillingFreeLevel), BonusGame.KillingFreeLevel), (BonusGame.Flow.Room!.Source!.Name, BonusGame.Flow.Level));
        // The mark and the takings went to disk together.
        Assert.Equal(1, g.Prefs.Saved.GetInt(LevelData.BonusKey(BonusGame.KillingFreeLevel), 0));
        // Read from the saved preferences, not from the live profile, so gold held only in memory
        // would fail here.
        Assert.Contains($"\"Gold\":{gold}", g.Prefs.Saved.GetString(PlayerPrefsParamater.ResourceProfile, ""));
    }

    [Fact]
    public void Tripled_by_an_advert_pays_three_times_even_when_continuing_while_it_counts_up()
    {
        var g = new BonusGame(BonusGame.KillingFreeLevel);
        g.Play();
        g.KillAll();
        g.WaitForResult();
        var (gold, hammers) = (BonusGame.Counter.Gold, BonusGame.Counter.Hammer);
        var hammersBefore = Hammers;
        Assert.True(BonusGame.Result.btnX3!.Interactable);

        g.Tap(BonusGame.Result.btnX3!);
        g.Game.RunUntil(() => BonusGame.Result.XValue == 3, 600, "the advert to pay");
        // The button is dead once the advert has paid, so a result is tripled only once.
        Assert.False(BonusGame.Result.btnX3!.Interactable);
        // Continue comes straight after the multiplier is set, while the shown numbers are still
        // rising. The payment must come from the multiplied takings, not from the text of the
        // moment.
        g.Continue();
        Assert.Equal(3 * gold, BonusGame.Profile.ResourceProfile.Gold);
        Assert.Equal(hammersBefore + 3 * hammers, Hammers);
    }

    [Fact]
    public void Coins_and_hammers_still_flying_when_the_result_opens_are_paid()
    {
        var g = new BonusGame(BonusGame.KillingFreeLevel);
        // Flights far slower than the two seconds before the result screen.
        BonusGame.Ui.GoldBonus!.InLevel!.FlyTime = 6f;
        BonusGame.Ui.HammerBonus!.Flight!.FlyTime = 6f;
        // Starting from zero lets the whole balance be compared with the takings at the end.
        BonusGame.Profile.ResourceProfile.Gold = 0;
        g.Play();
        var enemies = BonusGame.Room.Enemies;
        foreach (var w in enemies) g.Kill(w);
        g.WaitForResult();
        Assert.Equal(10, enemies.Count(e => e.IsDie));
        // Each kill paid 20 gold or one hammer, and every one of them is counted.
        var (gold, hammers) = (BonusGame.Counter.Gold, BonusGame.Counter.Hammer);
        // Seven coins and three hammers, for example, give 140 / 20 + 3 = 10 kills.
        Assert.Equal(10, gold / GameManager.Instance!.gameconfig.GoldBonus + hammers);
        // What was still in the air has been added to the counter, so nothing is left owing when
        // the result is paid.
        Assert.Equal(0, BonusGame.Counter.Owed);
        g.Continue();
        // Seven seconds outlast the six of the flight. A coin landing late must not be paid a
        // second time.
        g.Seconds(7f);
        Assert.Equal(gold, BonusGame.Profile.ResourceProfile.Gold);
        Assert.Equal(gold, BonusGame.Counter.Gold);
    }

    [Fact]
    public void Wanderers_keep_to_the_floor_turn_at_walls_and_turn_when_stuck()
    {
        var g = new BonusGame(BonusGame.KillingFreeLevel);
        g.Play();
        var room = BonusGame.Room;
        // FloorSize.Y is the depth of the floor, so it is compared with z below, not with the
        // height y.
        var half = room.FloorSize / 2;
        var turned = new HashSet<EnemyBonus>();
        for (var i = 0; i < 20 * 60; i++)
        {
            // Frames are run singly, 1200 in all, so that a wanderer off the floor for just one
            // frame is noticed and no short turn is missed.
            g.Game.RunFrames(1);
            foreach (var w in room.Enemies)
            {
                if (w.IsRotation) turned.Add(w);
                var p = w.Transform.Position;
                Assert.True(MathF.Abs(p.X) < half.X && MathF.Abs(p.Z) < half.Y, $"{w.Name} left the floor at {p}");
            }
        }
        Assert.Equal(room.Enemies.Count, turned.Count);

        // One held against a wall, so that it cannot get a full 0.2 units in a second, turns.
        var stuck = room.Enemies[0];
        // It has to be walking first, so that the turn seen below comes from being held and not
        // from one already under way.
        g.Game.RunUntil(() => stuck.IsMove, 120, "the wanderer to walk");
        var pinned = stuck.Transform.Position;
        var sawTurn = false;
        for (var i = 0; i < 90 && !sawTurn; i++)
        {
            // Put back before each frame, it never gains ground, however hard it walks. The loop
            // allows 90 frames, half as many again as the second it needs at 60 frames a second.
            stuck.Body!.Teleport(pinned);
            g.Game.RunFrames(1);
            sawTurn = stuck.IsRotation;
        }
        Assert.True(sawTurn);
    }

    [Fact]
    public void A_wanderer_walking_into_a_wall_turns_at_once_and_one_colour_is_shared_without_random_colours()
    {
        var g = new BonusGame(BonusGame.KillingFreeLevel);
        g.Play();
        var room = BonusGame.Room;
        var w = room.Enemies[0];
        g.Game.RunUntil(() => w.IsMove, 180, "the wanderer to walk");
        // Right in front of the top wall, heading straight for it.
        var edge = room.FloorSize.Y / 2;
        // On a floor 8 deep the edge is at z = 4, which puts the wanderer at z = 3.1.
        w.Body!.Teleport(new System.Numerics.Vector3(0, 0, edge - 0.9f));
        w.Transform.Rotation = Ventshade.Platform.Scene.Angles.FromYaw(0);
        g.Game.RunUntil(() => w.BlindSensor!.IsCollider, 30, "the sensor to meet the wall");
        // Either answer will do: it is turning already, or it has stopped walking.
        Assert.True(w.IsRotation || !w.IsMove);

        foreach (var other in room.Enemies) other.InitMapBonus(TypeCharacter.Vang, randomColor: false);
        Assert.All(room.Enemies, e => Assert.Equal(TypeCharacter.Vang, e.TypeCharacter));
    }
}
