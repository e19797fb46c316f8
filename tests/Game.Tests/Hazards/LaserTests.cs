/*
 * Tests laser gates in a purpose-built room: whom a live beam kills, when a gate is live, how a
 * button switches it, where it blocks and how its beams animate. Each test builds its own
 * MachineryRoom from Gates, places bodies by hand and runs the game briefly so that contacts
 * register before it asserts. LaserGate0 is the free-standing gate at z = 1; LaserGate0_0 is the
 * three-beam gate that LaserButton0 switches, and it starts off.
 */
using System.Numerics;

namespace Ventshade.Game.Tests.Hazards;

public class LaserTests
{
    // A gate across the room at z = 1 and, switched by a button, a gate of three beams at z = -1.
    private const string Gates = """
        "LaserGates": [ { "Beams": [ { "Start": { "x": -6, "z": 1 }, "End": { "x": 6, "z": 1 } } ] } ],
        "LaserButtons": [ { "Position": { "x": -4, "z": -3 }, "IsEnable": false,
                            "Gates": [ { "Beams": [ { "Start": { "x": 0, "z": -1 }, "End": { "x": 6, "z": -1 } },
                                                    { "Start": { "x": 0, "z": -1.5 }, "End": { "x": 6, "z": -1.5 } },
                                                    { "Start": { "x": 0, "z": -2 }, "End": { "x": 6, "z": -2 } } ] } ] } ]
        """;

    [Fact]
    public void A_live_gate_kills_crew_with_the_first_weapon_rows_death_spares_a_boss_and_kills_the_player()
    {
        var room = new MachineryRoom(Gates);
        var crew = room.Crew(-3, 3, yaw: 90);
        var boss = room.Boss(3, 3);
        room.Run(0.1f);
        // Both start two units clear of the beam at z = 1 and are moved onto it once play runs, so
        // what is tested is entering a live gate.
        MachineryRoom.Move(crew, -3, 1.2f);
        MachineryRoom.Move(boss, 3, 1.1f);
        room.Run(0.2f);

        Assert.True(crew.IsDie);
        Assert.Equal(HazardVictims.KillingRow, crew.efDie!.equipmentInfor);
        Assert.Empty(boss.Hits);

        room.PutPlayer(0, 1.2f);
        room.Run(0.2f);
        Assert.True(room.Player.IsDead);
        Assert.True(room.Game.Log.Contains("Player die!"));
    }

    [Fact]
    public void Before_play_a_gate_harms_nobody()
    {
        var room = new MachineryRoom(Gates, play: false);
        var crew = room.Crew(-3, 1.1f, yaw: 90);
        room.PutPlayer(0, 1.2f);
        // More than twice the 0.2 s in which a live gate kills from the same distances, so
        // surviving means the gate is idle, not that time ran short.
        room.Run(0.5f);
        Assert.False(crew.IsDie);
        Assert.False(room.Player.IsDead);
    }

    [Fact]
    public void Each_press_switches_the_group_once_however_many_stand_on_the_button_and_letting_go_does_nothing()
    {
        var room = new MachineryRoom(Gates);
        var button = room.Find<LaserTrigger>("LaserButton0");
        var gate = room.Find<DoorLaser>("LaserGate0_0");
        Assert.False(gate.IsShown);
        Assert.Equal(button.ColorDisable, button.MeshButton.Color);

        room.PutPlayer(-4, -3);
        room.Run(0.1f);
        var crew = room.Crew(-4, -2.8f, yaw: 180); // a second body on the button mid-press
        room.Run(0.4f);
        Assert.True(gate.IsShown);
        Assert.True(button.IsEnable);
        Assert.Equal(button.ColorEnable, button.MeshButton.Color);

        // The crew member steps off and back on while the player stays: still the one press.
        MachineryRoom.Move(crew, 4, 4);
        room.Run(0.4f);
        MachineryRoom.Move(crew, -4, -2.8f);
        room.Run(0.4f);
        MachineryRoom.Move(crew, 4, 4);
        room.Run(0.4f);
        Assert.True(gate.IsShown);
        room.PutPlayer(-2, -4);
        room.Run(0.4f);
        Assert.True(gate.IsShown); // released: nothing changes
        Assert.True(room.Game.Log.Contains("Event Up"));

        // The button has stood empty since the release, so this is a new press and flips the group
        // back from shown to hidden.
        room.PutPlayer(-4, -3);
        room.Run(0.4f);
        Assert.False(gate.IsShown);
        Assert.All(gate.LaserLines, l => Assert.False(l.IsShown));
    }

    [Fact]
    public void A_gate_draws_every_beam_but_blocks_along_the_first_and_a_slanted_first_beam_blocks_all_along()
    {
        // Replace returns the text unchanged when the pattern is missing, so its spacing must
        // match Gates; otherwise the group starts off and the beam check below fails.
        var room = new MachineryRoom(Gates.Replace("\"IsEnable\": false", "\"IsEnable\": true", StringComparison.Ordinal));
        var gate = room.Find<DoorLaser>("LaserGate0_0");
        room.Run(0.1f);
        Assert.All(gate.LaserLines, l => Assert.True(l.IsShown));
        // The volume sits at the middle of the first beam: x = (0 + 6) / 2 = 3, z = -1.
        Assert.Equal(new Vector3(3, 0.5f, -1), gate.Volume!.Transform.Position);

        room.PutPlayer(3, -1.75f); // between the second and third beams
        room.Run(0.3f);
        Assert.False(room.Player.IsDead);

        var volume = gate.Volume.Transform;
        DoorLaser.PlaceAlong(volume, new Vector3(0, 0, 0), new Vector3(4, 0, 4));
        Assert.Equal(4 * MathF.Sqrt(2), volume.LocalScale.Z, 3);
        // The slant's middle is (2, 2) and its half length about 2.83; this point lies about 1.41
        // along from the middle and 0.14 to the side, so a volume left unturned or much too short
        // would miss him.
        room.PutPlayer(3.1f, 2.9f); // near the far end of the slant, a long way from the middle
        room.Run(0.2f);
        Assert.True(room.Player.IsDead);
    }

    [Fact]
    public void A_beam_steps_through_its_five_frames_every_three_hundredths_of_a_second()
    {
        var room = new MachineryRoom(Gates);
        var beam = room.Find<DoorLaser>("LaserGate0").LaserLines[0];
        var frames = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            room.Game.RunFrames(1);
            // Dividing by the step turns the offset back into a frame number, and rounding removes
            // float error so that the comparisons below can be exact.
            var y = MathF.Round(beam.TextureOffset.Y / LaserLine.FrameStep);
            if (frames.Count == 0 || frames[^1] != y) frames.Add(y);
        }
        // Each frame follows the one before it, 4 wrapping round to 0.
        for (var i = 1; i < frames.Count; i++) Assert.Equal((frames[i - 1] + 1) % 5, frames[i]);
        Assert.InRange(frames.Count, 25, 40); // one step per 0.03 s over the second, at the 60 Hz frame's grain
    }
}
