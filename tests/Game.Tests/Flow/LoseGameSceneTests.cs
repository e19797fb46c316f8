/*
 * Checks the lose-game stage built from its registered template: the voting scene shows first,
 * PlayEjecting swaps it for the ejection and moves the imposter along the path, and ResetHome puts
 * him back and hides both scenes.
 */
using System.Numerics;

namespace Ventshade.Game.Tests.Flow;

public class LoseGameSceneTests
{
    [Fact]
    public void The_stage_votes_when_created_and_ejects_the_imposter_along_its_path_on_cue()
    {
        var fx = new EngineFixture();
        var stage = fx.Engine.Templates.Register(LoseGameSceneBuilder.TemplateName, LoseGameSceneBuilder.Build).Instantiate().GetComponent<LoseGameScene>()!;
        Assert.True(stage.votingGo.ActiveSelf);
        Assert.False(stage.ejectGo.ActiveSelf);
        Assert.Equal([StagedActor.Panic, StagedActor.Angry, StagedActor.Panic, StagedActor.Angry], stage.votingCrewAnimators.Select(a => a.State));
        Assert.Equal(StagedActor.Scared, stage.imposterAnimator.State);

        var actor = stage.ejectImposterAnimator;
        var start = actor.Transform.LocalPosition;
        stage.PlayEjecting();
        Assert.Equal((false, true, StagedActor.Ejected), (stage.votingGo.ActiveSelf, stage.ejectGo.ActiveSelf, actor.State));
        // Counts frames at a tenth of a second each; the cast drops any fraction, and the two
        // extra frames carry the actor to the end of the path.
        fx.Host.RunFrames((int)(stage.ejectDuration / 0.1f) + 2);
        VectorAssert.Near(stage.paths[^1], actor.Transform.LocalPosition);

        stage.ResetHome();
        Assert.Equal(start, actor.Transform.LocalPosition);
        Assert.False(stage.votingGo.ActiveSelf || stage.ejectGo.ActiveSelf);
    }
}
