/*
 * Plays scripted rows of overlapping events in the running game and compares the engine's time
 * scale with the expected one after each step. A row of Overlaps becomes one test with its own
 * call to UiGame.Played, and the switch turns its steps into calls on the hit-stop, the advert
 * network, the pause screen or the engine. Steps build on one another, so an expected scale
 * depends on the claims that earlier steps of the row left behind.
 */
using Ventshade.Game.Tests.Ui;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Flow;

/// <summary>
/// The four holders of game time (a full-screen advert, the pause screen, the window in the background and
/// the blow's hit-stop) overlapping in every order a player meets, and a retry after each: the scale always
/// follows the claims still held, and nothing leaves the game slow.
/// </summary>
public sealed class TimeScaleOverlapTests
{
    public enum Step { HitStop, Advert, AdvertCloses, Pause, Resume, FocusLost, FocusBack, Retry, Moment }

    private const float Stop = HitStop.StopScale;

    /// <summary>
    /// The order within a row matters. In "focus loss in a hit-stop" the scale stays 0 after
    /// FocusBack until Resume brings 1, so the pause screen is left holding it; in "focus loss in
    /// an advert" closing the advert is enough and no Resume is needed.
    /// </summary>
    public static TheoryData<string, (Step Step, float Scale)[]> Overlaps => new()
    {
        { "advert in a hit-stop", [(Step.HitStop, Stop), (Step.Advert, 0), (Step.Moment, 0), (Step.AdvertCloses, 1)] },
        { "advert in a hit-stop, retry after", [(Step.HitStop, Stop), (Step.Advert, 0), (Step.Moment, 0), (Step.AdvertCloses, 1), (Step.Pause, 0), (Step.Retry, 1)] },
        { "pause in an advert", [(Step.Advert, 0), (Step.Pause, 0), (Step.AdvertCloses, 0), (Step.Resume, 1)] },
        { "pause in an advert, retry", [(Step.Advert, 0), (Step.Pause, 0), (Step.AdvertCloses, 0), (Step.Retry, 1)] },
        { "focus loss in a hit-stop", [(Step.HitStop, Stop), (Step.FocusLost, 0), (Step.FocusBack, 0), (Step.Moment, 0), (Step.Resume, 1)] },
        { "focus loss in a hit-stop, retry", [(Step.HitStop, Stop), (Step.FocusLost, 0), (Step.FocusBack, 0), (Step.Retry, 1)] },
        { "pause in a hit-stop, retry before it ends", [(Step.HitStop, Stop), (Step.Pause, 0), (Step.Retry, 1)] },
        { "focus loss in an advert", [(Step.Advert, 0), (Step.FocusLost, 0), (Step.FocusBack, 0), (Step.AdvertCloses, 1)] },
        { "hit-stop ends inside a pause", [(Step.HitStop, Stop), (Step.Pause, 0), (Step.Moment, 0), (Step.Resume, 1)] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_time_scale_follows_the_claims_still_held(string overlap, (Step Step, float Scale)[] steps)
    {
        var g = UiGame.Played();
        var engine = g.Game.Engine;
        var ui = UIManager.Instance!;
        g.Tap(ui.mainpanel!.btPlay!);
        g.Seconds(0.5f);
        var stop = GameController.Instance!.character!.KillFeel!.hitStop!;
        var pause = engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;
        var network = SimulatedAdNetwork.Of(engine);

        foreach (var (step, scale) in steps)
        {
            switch (step)
            {
                case Step.HitStop: stop.Begin(); break;
                case Step.Advert: Assert.True(AdManager.Instance!.ShowRewardedVideo(() => { }, null, "")); break;
                case Step.AdvertCloses: network.CloseShowing(); break;
                case Step.Pause: pause.Pause(); break;
                case Step.Resume: pause.Resume(); break;
                case Step.FocusLost: engine.SetPaused(true); break;
                case Step.FocusBack: engine.SetPaused(false); break;
                case Step.Retry: pause.Retry(); break;
                // Long enough for a hit-stop to run out even while the scale is 0: the advert row
                // expects 1, not StopScale, as soon as the advert closes.
                case Step.Moment: g.Seconds(0.2f); break;
            }
            // One frame passes before the check, so a hit-stop must outlast it for its own step to
            // read StopScale.
            g.Game.RunFrames(1);
            Assert.True(scale == engine.Time.TimeScale,
                $"{overlap}: after {step} the scale is {engine.Time.TimeScale} (held by {string.Join(", ", engine.Time.Claims.Holders)}), not {scale}");
        }
    }
}
