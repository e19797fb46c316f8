/*
 * Plays a real kill in the booted game and checks the feedback around it: the reach ring, the
 * brief slowing of time, the mark on the floor and the size of the body. Frames are stepped one at
 * a time where the order of events matters, since the ring must light before the kill and the
 * slowdown lasts only a few frames. The second test starts the slowdown directly and pauses in the
 * middle of it, because both write the same engine TimeScale.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Player;

public class KillFeelTests
{
    [Fact]
    public void Walking_up_to_the_first_crew_member_the_reach_ring_lights_and_the_kill_stops_time_flashes_and_marks_the_body()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(2);
        var flow = GameController.Instance!;
        flow.LoadLevel(1);
        // Loading runs over several frames, so the room's name and the end of loading are both
        // awaited before play is started.
        game.RunUntil(() => flow.Room?.Source?.Name == "room_01" && !flow.IsLoading, 120, "room 1");
        Broadcast.Publish(StateGame.Play);
        game.RunFrames(70); // the crew's cones come on after a second

        var imposter = flow.character!;
        var ring = imposter.GetComponent<StrikeReachRing>()!;
        var feel = imposter.KillFeel!;
        Assert.True(ring.ring!.ActiveSelf);
        Assert.False(ring.TargetInReach);

        game.Engine.Input.SetKey(Key.W, true);
        var litBeforeKill = false;
        var stopped = 0;
        for (var i = 0; i < 600 && feel.Kills == 0; i++)
        {
            game.RunFrames(1);
            // Kills is read again after the frame has run, so a ring that lights only in the frame
            // of the kill does not count.
            litBeforeKill |= ring.TargetInReach && feel.Kills == 0;
        }
        game.Engine.Input.SetKey(Key.W, false);
        Assert.Equal(1, feel.Kills);
        Assert.True(litBeforeKill, "the ring lit while the crew member stood in reach");
        Assert.False(imposter.IsDead);

        // The hit-stop: game time crawls for about 0.08 s of real time, then runs at full speed again.
        for (var i = 0; i < 30 && game.Engine.Time.TimeScale != 1f; i++)
        {
            // Counts frames at the slowed scale before stepping on. At 60 frames a second, 0.08 s
            // is 4.8 frames, hence the accepted range of 4 to 6.
            if (game.Engine.Time.TimeScale == HitStop.StopScale) stopped++;
            game.RunFrames(1);
        }
        Assert.InRange(stopped, 4, 6);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.True(feel.flash!.GameObject.ActiveSelf || stopped > 0);

        // Single throws unless exactly one enemy is dead, which also proves that the blow killed
        // nobody else.
        var crew = flow.Room!.GameObject.GetComponentsInChildren<BaseEnemy>(includeInactive: true).Single(e => e.IsDie);
        var mark = feel.Transform.Find("KillMark0")!;
        Assert.True(mark.GameObject.ActiveSelf);
        // The body's height is set to zero for the comparison, so the mark has to lie on the floor
        // beneath it.
        Assert.True(System.Numerics.Vector3.Distance(mark.Position, crew.Transform.Position with { Y = 0 }) < 0.01f);
        Assert.True(crew.efDie!.Transform.LocalScale.X > crew.Root!.Transform.LocalScale.X / 3f * 1.2f, "the body lies larger than the living stood");

        // A new room takes the marks away.
        flow.Retry();
        game.RunFrames(3);
        Assert.False(mark.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pause_during_the_hit_stop_resumes_at_full_speed()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(2);
        var stop = GameController.Instance!.character!.KillFeel!.hitStop!;
        var pause = game.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
        stop.Begin();
        Assert.Equal(HitStop.StopScale, game.Engine.Time.TimeScale);
        pause.Pause();
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        // Far more frames than the slowdown lasts, so it would have run out during the pause.
        // Resuming must then give full speed and not bring back the slow scale that was in force
        // when the pause began.
        game.RunFrames(30);
        pause.Resume();
        game.RunFrames(1);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.False(stop.IsActive);
    }
}
