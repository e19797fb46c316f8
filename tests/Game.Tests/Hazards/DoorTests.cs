using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Hazards;

public class DoorTests
{
    // A wall across the room at z = 0 with a 1.6 gap at the middle, the door in it.
    private const string DoorInWall = """
        "Walls": [ { "Position": { "x": -3.4, "z": 0 }, "Width": 5.2, "Depth": 0.4 },
                   { "Position": { "x": 3.4, "z": 0 }, "Width": 5.2, "Depth": 0.4 } ],
        "Doors": [ { "Position": { "x": 0, "z": 0 }, "Width": 1.6 } ]
        """;

    // The same gap held by a locked door, its key button well away on the player's side.
    private const string LockedInWall = """
        "Walls": [ { "Position": { "x": -3.4, "z": 0 }, "Width": 5.2, "Depth": 0.4 },
                   { "Position": { "x": 3.4, "z": 0 }, "Width": 5.2, "Depth": 0.4 } ],
        "KeyButtons": [ { "Position": { "x": -2, "z": -1 }, "Doors": [ { "Position": { "x": 0, "z": 0 } } ] } ]
        """;

    private static readonly int[] QueryMasks =
    [
        Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2), // the player's line of reach and the crew's sight
        Layers.Mask(Layers.Enemy),                           // the forward strike ray
        Layers.Mask(Layers.Player),                          // what cones look for
    ];

    private static bool Blocked(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return Physics.Raycast(from, Vector3.Normalize(d), d.Length(), Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2));
    }

    [Fact]
    public void A_door_opens_for_the_player_and_the_crew_and_stays_open_until_the_last_body_has_left()
    {
        var room = new MachineryRoom(DoorInWall);
        var door = room.Find<Door>("Sensor");
        var south = new Vector3(0.3f, 0.5f, -2.5f);
        var north = new Vector3(0.3f, 0.5f, 2.5f);
        Assert.True(Blocked(south, north)); // shut: it stops sight and reach

        room.PutPlayer(0, -1);
        room.Run(0.6f);
        Assert.Equal(1f, HazardAnimations.DoorOpenness(door.animator), 3);
        Assert.False(Blocked(south, north));

        // A crew member stands in the doorway while the player walks out: the door stays open for it.
        var crew = room.Crew(0.2f, 0.5f);
        room.Run(0.2f);
        room.PutPlayer(0, -4);
        room.Run(0.6f);
        Assert.Equal(1f, HazardAnimations.DoorOpenness(door.animator), 3);
        Assert.False(Blocked(south, north));

        // The crew member walks off too: now it shuts; and back in, it opens the door by itself.
        MachineryRoom.Move(crew, 4, 3);
        room.Run(0.6f);
        Assert.Equal(0f, HazardAnimations.DoorOpenness(door.animator), 3);
        Assert.True(Blocked(south, north));
        MachineryRoom.Move(crew, 0, 1);
        room.Run(0.6f);
        Assert.True(door.IsOpening);
        Assert.False(Blocked(south, north));

        // A body that dies in the doorway lets go of it.
        crew.OnHit(PlayerWeapons.Row(EquipType.Knife));
        room.Run(0.6f);
        Assert.Equal(0f, HazardAnimations.DoorOpenness(door.animator), 3);
    }

    [Fact]
    public void A_shut_door_stops_the_player_and_no_door_or_button_volume_is_on_a_layer_any_query_looks_for()
    {
        var room = new MachineryRoom(LockedInWall);
        // Through the locked door's panels, the key button's volume and (further on) nothing else.
        foreach (var mask in QueryMasks)
        {
            var hits = new List<Hit>();
            Physics.RaycastAll(new Vector3(-4f, 0.5f, -1f), Vector3.UnitX, 8f, mask, hits);
            Assert.Empty(hits);
        }

        room.Controller.Enabled = false; // steered by the test, not the stick
        for (var i = 0; i < 90; i++)
        {
            room.Controller.Body!.Velocity = new Vector3(0.3f, 0, 3f);
            room.Game.RunFrames(1);
        }
        Assert.InRange(room.Player.Transform.Position.Z, -0.6f, -0.3f); // held short of the panels at z = -0.08
    }

    [Fact]
    public void A_key_button_pressed_twice_opens_each_of_its_doors_once_with_one_sound_each_and_looks_spent()
    {
        var room = new MachineryRoom("""
            "Walls": [ { "Position": { "x": -3.4, "z": 0 }, "Width": 5.2, "Depth": 0.4 },
                       { "Position": { "x": 3.4, "z": 0 }, "Width": 5.2, "Depth": 0.4 } ],
            "KeyButtons": [ { "Position": { "x": -4, "z": -3 },
                              "Doors": [ { "Position": { "x": 0, "z": 0 } }, { "Position": { "x": 0, "z": 3 }, "Width": 1 } ] } ]
            """);
        var key = room.Find<KeyTrigger>("KeyButton0");
        var doors = room.All<Door2>();
        var capColour = key.MeshButton.Color;

        // Crew members do not press it.
        room.Crew(-4, -3);
        room.Run(0.6f);
        Assert.False(key.IsOpen);
        Assert.True(Blocked(new Vector3(0.3f, 0.5f, -2), new Vector3(0.3f, 0.5f, 2)));

        for (var press = 0; press < 2; press++)
        {
            room.PutPlayer(-4, -3);
            room.Run(0.3f);
            room.PutPlayer(-2, -4);
            room.Run(0.3f);
        }
        room.Run(0.8f);
        Assert.True(key.IsOpen);
        Assert.All(doors, d => Assert.True(d.IsOpen));
        Assert.Equal([HazardSounds.DoorOpen, HazardSounds.DoorOpen], room.Level.Sounds);
        Assert.NotEqual(capColour, key.MeshButton.Color);
        Assert.Equal(key.MatDisable, key.MeshButton.Color);
        Assert.False(Blocked(new Vector3(0.3f, 0.5f, -2), new Vector3(0.3f, 0.5f, 2)));
    }
}
