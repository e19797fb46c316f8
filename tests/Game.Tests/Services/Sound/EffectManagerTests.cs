/*
 * Checks that EffectManager starts and stops its celebration effects, its crowd animation and its
 * shown objects, and that a step shakes the camera. Counting particle doubles and small animators
 * stand in for the real scene, and one test walks through win, level, step and stop in that order.
 * The order matters, because the final checks on clears and states depend on what the earlier
 * calls started.
 */
using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Services.Sound;

public class EffectManagerTests
{
    /// <summary>
    /// Counts calls in place of drawing particles. It reports itself alive while it has been played
    /// more often than cleared, so one Play followed by one Clear ends it.
    /// </summary>
    private sealed class Burst : IParticleEffect
    {
        public int Plays;
        public int Clears;

        public bool IsAlive => Plays > Clears;

        public void Play() => Plays++;

        public void Clear() => Clears++;
    }

    /// <summary>
    /// Builds an animator with the three states the test meets by name; Idle is the one it starts
    /// from.
    /// </summary>
    private static Animator Crowd(GameObject go) => go.AddComponent(new Animator
    {
        Controller = new AnimatorController("Idle").Add(new AnimationState("Idle", 1, true)).Add(new AnimationState("Appear", 1))
            .Add(new AnimationState("Close", 1)),
    });

    [Fact]
    public void The_celebrations_play_and_stop_their_effects_crowd_and_objects_and_the_step_shakes_the_camera()
    {
        var f = new EngineFixture();
        var camera = new GameObject("MainCamera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        var lights = Enumerable.Range(0, 12).Select(i => Crowd(new GameObject($"Light{i}"))).ToArray();
        var shown = new GameObject("Confetti");
        shown.SetActive(false);
        var (level, step, win) = (new Burst(), new Burst(), new Burst());
        var crowd = Crowd(new GameObject("Crowd"));
        // All fields are filled before AddComponent receives the manager, so they are in place for
        // whatever it does when added. The null entries in effLevel and anim must be passed over
        // without an exception.
        var effects = new GameObject("Effects").AddComponent(new EffectManager
        {
            effLevel = [level, null], effStep = [step], effWin = win, tay_co_vu = crowd, lights = lights, anim = [shown, null],
        });

        Assert.All(lights, l => Assert.Contains(l.GetFloat("Value"), new[] { 0f, 0.1f, 0.2f }));
        // Each light may hold one of three values, and at least two different ones must occur
        // among the twelve, so the lights do not all move alike.
        Assert.True(lights.Select(l => l.GetFloat("Value")).Distinct().Count() > 1);

        effects.PlayEffWin();
        Assert.Equal(1, win.Plays);
        Assert.True(f.Log.Contains("Play eff win"));

        effects.PlayEffLevel();
        Assert.Equal(1, level.Plays);
        Assert.True(crowd.IsInState("Appear"));

        effects.PlayEffStep();
        Assert.Equal(1, step.Plays);
        Assert.True(shown.ActiveSelf);
        // The shake is applied frame by frame, so a few frames must pass before the camera is away
        // from its origin.
        f.Host.RunFrames(3);
        Assert.NotEqual(Vector3.Zero, camera.Transform.LocalPosition);

        effects.StopEff();
        Assert.True(crowd.IsInState("Close"));
        Assert.False(shown.ActiveSelf);
        // Stopping must clear the level and step effects exactly once each.
        Assert.Equal((1, 1), (level.Clears, step.Clears));
        f.Host.RunFrames(60);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition); // the shake fades back to where it was
    }
}
