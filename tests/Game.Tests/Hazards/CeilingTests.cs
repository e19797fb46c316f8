/*
 * Moves the player and a crew member under a roof and reads its Alpha, which runs from 1 when
 * solid to 0 when faded out. Each test lets the fade run for a set time before reading it.
 */
namespace Ventshade.Game.Tests.Hazards;

public class CeilingTests
{
    private const string Roof = """
        "Ceilings": [ { "Position": { "x": 3, "z": 0 }, "Width": 4, "Depth": 4, "Speed": 1 } ]
        """;

    [Fact]
    public void The_roof_fades_while_the_player_is_under_it_and_comes_back_when_he_leaves()
    {
        var room = new MachineryRoom(Roof);
        var ceiling = room.Find<Ceiling>("Ceiling0");
        Assert.Equal(1f, ceiling.Alpha);

        room.PutPlayer(3, 0);
        room.Run(1.2f);
        Assert.Equal(0f, ceiling.Alpha);
        Assert.All(ceiling.Parts, p => Assert.Equal(0f, p.Color.A));

        // Out again: the fade back is not cut short by his sensors leaving after his body.
        room.PutPlayer(-3, 0);
        room.Run(1.2f);
        Assert.Equal(1f, ceiling.Alpha);
    }

    [Fact]
    public void A_crew_member_walking_in_stops_a_fade_where_it_is_and_starts_none()
    {
        var room = new MachineryRoom(Roof);
        var ceiling = room.Find<Ceiling>("Ceiling0");
        var crew = room.Crew(-3, 3, yaw: 90);
        room.PutPlayer(3, 0);
        room.Run(0.5f);
        MachineryRoom.Move(crew, 4, 1);
        room.Run(0.1f);
        var stopped = ceiling.Alpha;
        Assert.InRange(stopped, 0.05f, 0.95f);
        // With this the fade has had 0.5 + 0.1 + 0.6 = 1.2 s, enough to reach 0 in the test above,
        // so an unchanged Alpha means that it really stopped.
        room.Run(0.6f);
        Assert.Equal(stopped, ceiling.Alpha);
    }
}
