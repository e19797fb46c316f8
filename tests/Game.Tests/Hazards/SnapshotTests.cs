/*
 * Checks that a room's machinery reports its state. One test spends a key button, captures the
 * JSON snapshot and looks up entries by family and kind; the other steps on a hatch and reads its
 * flag and animation. Time runs before each reading so that presses and movements can finish.
 */
using System.Text.Json.Nodes;

namespace Ventshade.Game.Tests.Hazards;

public class SnapshotTests
{
    [Fact]
    public void The_state_snapshot_names_each_door_button_trap_gate_and_the_vent_with_their_states()
    {
        var room = new MachineryRoom("""
            "Doors": [ { "Position": { "x": -3, "z": 2 } } ],
            "KeyButtons": [ { "Position": { "x": -4, "z": -4 }, "Doors": [ { "Position": { "x": 3, "z": 2 } } ] } ],
            "TrapButtons": [ { "Position": { "x": 4, "z": -4 }, "Traps": [ { "Position": { "x": 4, "z": -2 } } ] } ],
            "LaserButtons": [ { "Position": { "x": 0, "z": -3 }, "IsEnable": false,
                                "Gates": [ { "Beams": [ { "Start": { "x": -2, "z": 0 }, "End": { "x": 2, "z": 0 } } ] } ] } ]
            """);
        room.PutPlayer(-4, -4); // spends the key button
        // Long enough for the press and the whole opening of its door, since the snapshot must
        // show an openness of exactly 1.
        room.Run(1.3f);
        var state = GameStateSnapshot.Capture(room.Engine);

        var doors = Entries(state, "doors");
        Assert.Contains(doors, d => (string?)d["kind"] == nameof(Door) && (string?)d["state"] == HazardAnimations.DoorClose);
        // The two doors report differently: the plain one gives a named state, the button's Door2
        // a number that is 1 when fully open.
        Assert.Contains(doors, d => (string?)d["kind"] == nameof(Door2) && (double?)d["openness"] == 1);
        var buttons = Entries(state, "buttons");
        Assert.Contains(buttons, b => (string?)b["kind"] == nameof(KeyTrigger) && (bool?)b["isOpen"] == true);
        Assert.Contains(buttons, b => (string?)b["kind"] == nameof(TrapTrigger) && (bool?)b["held"] == false);
        Assert.Contains(buttons, b => (string?)b["kind"] == nameof(LaserTrigger) && (bool?)b["isEnable"] == false);
        // Single also fixes the count: the layout has one trap and one gate, so a missing or
        // repeated entry fails here.
        Assert.Equal(false, (bool?)Assert.Single(Entries(state, "traps"))["raised"]);
        Assert.Equal(false, (bool?)Assert.Single(Entries(state, "lasers"))["on"]);
        Assert.Equal(false, (bool?)state["vent"]!["open"]);
        Assert.Equal(true, (bool?)state["vent"]!["arrow"]); // a room without crew shows the way out at once
    }

    [Fact]
    public void A_hatch_swings_open_when_the_player_steps_on_it()
    {
        var room = new MachineryRoom("""
            "Hatches": [ { "Position": { "x": 3, "z": -3 } } ]
            """);
        var hatch = room.Find<Hatch>("Hatch0");
        room.Run(0.3f);
        // The player is still at the spawn, so this rules out a hatch that opens without him.
        Assert.False(hatch.IsOpen);
        room.PutPlayer(3, -3);
        room.Run(0.6f);
        Assert.True(hatch.IsOpen);
        Assert.Equal(HazardAnimations.HatchOpen, hatch.HatchAnimator!.CurrentStateName);
    }

    /// <summary>
    /// A family that is missing or is not an array throws here, so a change in the snapshot's shape
    /// fails the test instead of giving an empty list.
    /// </summary>
    private static List<JsonObject> Entries(JsonObject state, string family) =>
        ((JsonArray)state[family]!).Select(n => (JsonObject)n!).ToList();
}
