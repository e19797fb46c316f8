/*
 * Follows a Room from set-up to destruction: when the exit arrow appears, when the crew's vision
 * is armed and what happens on destroying it. RoomWith builds the room with fake enemies and
 * returns them, so a test can kill one by setting IsDie. That flag alone tells the room nothing;
 * after set-up a test must call CheckEnemy before the arrow can change. Time passes only through
 * the fixture's RunFrames.
 */
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Rooms;

public class RoomLifeTests
{
    private static (EngineFixture Fx, Room Room, List<FakeEnemy> Crew) RoomWith(string type, int crew)
    {
        var fx = new EngineFixture();
        var made = new List<FakeEnemy>();
        RoomKit.StandIns(fx.Engine).Use<CrewData>((build, c, i) =>
            made.Add(SceneryKit.Group($"Crew{i}", build.Elements, c.Position).AddComponent<FakeEnemy>()));
        RoomElements.Of(fx.Engine).Use<BossData>((build, b, i) =>
            made.Add(SceneryKit.Group("Boss", build.Elements, b.Position).AddComponent<FakeEnemy>()));
        // The Boss member is inserted right after the type, and other types change only the type's
        // name.
        var json = TempData.ValidRoom.Replace("\"Type\": \"Level\"", type == "Boss"
            ? "\"Type\": \"Boss\", \"Boss\": { \"Position\": { \"x\": 0, \"z\": 2 } }"
            : "\"Type\": \"" + type + "\"");
        // Crew stand in a line at z = 1, with x = 0, 1, 2 and so on. A count of 0 leaves the list
        // empty.
        var crewList = string.Join(", ", Enumerable.Range(0, crew).Select(i => $"{{ \"Position\": {{ \"x\": {i}, \"z\": 1 }} }}"));
        json = json[..json.IndexOf("\"Crew\"", StringComparison.Ordinal)] + $"\"Crew\": [ {crewList} ] }}";
        // A file with an ordinary room and no crew is refused at load; the room still copes with one.
        var room = (Room)RoomKit.Build(fx.Engine, crew == 0 ? RoomKit.Unchecked(json) : RoomKit.Template(json));
        return (fx, room, made);
    }

    private static bool ArrowShown(Room room) => room.vent!.Direction.ActiveSelf;

    [Fact]
    public void An_ordinary_room_built_without_crew_shows_the_way_out_at_once()
    {
        var (_, room, _) = RoomWith("Level", 0);
        Assert.True(ArrowShown(room));
    }

    [Fact]
    public void A_boss_room_does_not_look_at_its_crew_at_set_up_and_shows_the_way_out_after_the_last_death()
    {
        var (_, room, members) = RoomWith("Boss", 1); // a crew member, then the boss
        Assert.Equal(2, room.Enemies.Count);
        foreach (var m in members) m.IsDie = true;
        Assert.False(ArrowShown(room)); // nobody asked yet: the boss room skips the check at set-up
        // With one of the two alive again, the check must keep the arrow hidden, so a single death
        // is not enough.
        members[0].IsDie = false;
        room.CheckEnemy();
        Assert.False(ArrowShown(room));
        members[0].IsDie = true;
        room.CheckEnemy();
        Assert.True(ArrowShown(room));
    }

    [Fact]
    public void Vision_is_armed_one_second_after_set_up()
    {
        var (fx, _, crew) = RoomWith("Level", 2);
        fx.Host.RunFrames(9); // 0.9 s at 0.1 s a frame
        Assert.All(crew, c => Assert.False(c.VisionOn));
        // This brings the time to 1.1 s. Stepping past 1.0 s keeps the result from hanging on how
        // ten steps of 0.1 add up in floating point.
        fx.Host.RunFrames(2);
        Assert.All(crew, c => Assert.True(c.VisionOn));
    }

    [Fact]
    public void Destroying_the_room_switches_its_graph_off_returns_its_effects_in_order_and_reports_it()
    {
        var (fx, room, _) = RoomWith("Level", 1);
        var changes = new List<bool>();
        // Values are collected in a list, so the later checks cover how often the event came as
        // well as what it said.
        EventManager.Instance.AddListener<ChangeRoom>(e => changes.Add(e.isActive));
        var returned = new List<string>();
        room.AddEffect(new FakeEffect(returned, "a"));
        room.AddEffect(new FakeEffect(returned, "b"));

        room.DestroyRoom();
        Assert.False(room.navigationGraph!.ActiveSelf);
        Assert.Equal(["a", "b"], returned);
        GameObject.DestroyImmediate(room.GameObject);
        // One report is expected by now for both steps together, DestroyRoom and the removal of
        // the object.
        Assert.Equal([false], changes);

        room.GameObject.SetActive(true); // a destroyed room stays gone
        // The list must still hold the single false: switching the destroyed object on may not
        // announce the room as active.
        Assert.Equal([false], changes);
        _ = fx;
    }
}
