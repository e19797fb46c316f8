/*
 * Checks the floor traps in rooms built from JSON, raised by a button, by a direct SetUp call or
 * on their own. Each test advances simulated time and reads IsRaised, the animator state or the
 * victims between steps, so the durations are part of what is checked. A trap goes from lowered
 * through a warning to raised, and the tests expect it to kill when raised but not during the
 * warning.
 */
namespace Ventshade.Game.Tests.Hazards;

public class TrapTests
{
    /// <summary>
    /// Positions are room coordinates, which is why the tests can stand victims at (2, 0) and (2,
    /// 2). The button at x = -4 is far enough off that whoever presses it is not on a trap.
    /// </summary>
    private const string TrapGroup = """
        "TrapButtons": [ { "Position": { "x": -4, "z": -2 },
                           "Traps": [ { "Position": { "x": 2, "z": 0 } }, { "Position": { "x": 2, "z": 2 } } ] } ]
        """;

    [Fact]
    public void A_crew_member_on_the_button_raises_the_traps_as_the_player_does_and_stepping_off_lowers_them()
    {
        var room = new MachineryRoom(TrapGroup);
        var traps = room.All<TrapObject>();
        var button = room.Find<TrapTrigger>("TrapButton0");
        var crew = room.Crew(-4, -2, yaw: 180);

        room.Run(0.1f);
        Assert.All(traps, t => Assert.False(t.IsRaised)); // the press is still going down
        room.Run(0.3f);
        Assert.All(traps, t => Assert.False(t.IsRaised)); // the warning: the spikes rattle, still down
        Assert.Equal(HazardAnimations.TrapWarning, traps[0].animator!.CurrentStateName);
        // The warning was already running at 0.4 s, so one more full warning length must carry it
        // past its end.
        room.Run(HazardAnimations.TrapWarningSeconds);
        Assert.All(traps, t => Assert.True(t.IsRaised));
        Assert.True(button.IsHeld);

        // The player joins, the crew member leaves: the button stays down, the traps stay up.
        room.PutPlayer(-4, -2.3f);
        // Both stand on the button for 0.2 s before the crew member leaves, so it is not free at
        // any moment of the handover.
        room.Run(0.2f);
        MachineryRoom.Move(crew, -4, 3);
        room.Run(0.5f);
        Assert.All(traps, t => Assert.True(t.IsRaised));

        room.PutPlayer(-2, -4);
        room.Run(0.6f);
        Assert.All(traps, t => Assert.False(t.IsRaised));
        Assert.Equal(HazardAnimations.TrapLowered, traps[0].animator!.CurrentStateName);
    }

    [Fact]
    public void A_raised_trap_kills_the_player_and_crew_members_and_a_lowered_one_is_safe_to_cross()
    {
        var room = new MachineryRoom(TrapGroup);
        var victim = room.Crew(2, 2, yaw: 90);
        room.PutPlayer(2, 0);
        room.Run(0.5f);
        Assert.False(room.Player.IsDead);
        Assert.False(victim.IsDie);

        room.PutPlayer(-4, -2); // up go the traps, under the crew member
        // Half a second covers the press, which took under 0.4 s in the test above; the warning is
        // added on top.
        room.Run(0.5f + HazardAnimations.TrapWarningSeconds);
        Assert.True(victim.IsDie);
        Assert.Equal(HazardVictims.KillingRow, victim.efDie!.equipmentInfor);

        room.PutPlayer(0, -4); // off the button: they sink, and he crosses them
        room.Run(0.6f);
        room.PutPlayer(2, 0);
        room.Run(0.3f);
        Assert.False(room.Player.IsDead);

        var traps = room.All<TrapObject>();
        // Raises one trap without the button. The player stands at (2, 0), so this relies on the
        // first trap found being the one listed first.
        traps[0].SetUp();
        room.Run(0.25f);
        Assert.False(room.Player.IsDead); // warned first: time to step off
        // Now 0.55 s after SetUp, past the 0.5 s upper limit that the next test puts on a warning.
        room.Run(0.3f);
        Assert.True(room.Player.IsDead);
        Assert.Equal(DeathCause.Spikes, room.Player.LastDeath);
    }

    [Fact]
    public void Before_it_rises_a_trap_warns_for_at_least_three_tenths_of_a_second_with_its_spikes_rattling_and_its_rim_glowing()
    {
        var room = new MachineryRoom("""
            "Traps": [ { "Position": { "x": 3, "z": 0 }, "Size": 1.2 } ]
            """);
        var trap = room.Find<TrapObject>("Trap0");
        // The pose may sit on the trap itself or on a child, so both are tried.
        var pose = trap.GetComponent<TrapPose>() ?? trap.GetComponentInChildren<TrapPose>()!;
        float warned = 0f, lastX = 0f;
        var rattled = false;
        var glowed = false;
        while (!trap.IsRaised && warned < 5f)
        {
            room.Game.RunFrames(1);
            if (trap.animator!.CurrentStateName != HazardAnimations.TrapWarning) continue;
            // Only frames in the warning state reach this sum, so time spent lowered does not
            // lengthen it.
            warned += room.Game.Engine.Time.DeltaTime;
            // Compares with the previous frame, so a steady offset counts once at most; lastX
            // starts at 0, the centre.
            rattled |= MathF.Abs(pose.Spikes.LocalPosition.X - lastX) > 0.005f;
            lastX = pose.Spikes.LocalPosition.X;
            glowed |= pose.Rim.Color != Palette.Machinery.Danger;
        }
        Assert.True(trap.IsRaised || warned > 0f);
        // At 60 frames a second this is about 18 to 30 frames of warning.
        Assert.InRange(warned, 0.3f, 0.5f);
        Assert.True(rattled && glowed, $"rattled {rattled}, glowed {glowed}");
    }

    [Fact]
    public void A_trap_without_a_button_rises_and_falls_on_its_own()
    {
        // Listed under Traps and not inside TrapButtons, so no button drives it.
        var room = new MachineryRoom("""
            "Traps": [ { "Position": { "x": 3, "z": 0 }, "Size": 1.2 } ]
            """);
        var trap = room.Find<TrapObject>("Trap0");
        var seen = new HashSet<bool>();
        for (var i = 0; i < 240; i++)
        {
            room.Game.RunFrames(1);
            seen.Add(trap.IsRaised);
        }
        // The set keeps each state once however often it is seen in 240 frames, and Order puts
        // false before true, so equality means both occurred.
        Assert.Equal([false, true], seen.Order());
    }
}
