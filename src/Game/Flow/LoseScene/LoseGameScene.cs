using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// The little stage behind the lose screen: the crew voting, then the imposter ejected along a path. It
/// plays its vote when created; screens drive the rest.
/// </summary>
public sealed class LoseGameScene : Component
{
    public required GameObject votingGo;
    public required List<StagedActor> votingCrewAnimators;
    public required StagedActor imposterAnimator;
    public required GameObject ejectGo;
    public required StagedActor ejectImposterAnimator;

    /// <summary>The eject flight, in the eject figure's parent space.</summary>
    public List<Vector3> paths = [];

    public float ejectDuration = 3f;

    private Vector3 ejectStartPos;

    protected override void Awake()
    {
        ejectStartPos = ejectImposterAnimator.Transform.LocalPosition;
        PlayVoting();
    }

    public void PlayVoting()
    {
        ejectGo.SetActive(false);
        votingGo.SetActive(true);
        for (var i = 0; i < votingCrewAnimators.Count; i++)
            votingCrewAnimators[i].Play(i % 2 == 0 ? StagedActor.Panic : StagedActor.Angry);
        imposterAnimator.Play(StagedActor.Scared);
    }

    public void PlayEjecting()
    {
        votingGo.SetActive(false);
        ejectGo.SetActive(true);
        var actor = ejectImposterAnimator;
        actor.Transform.KillTweens();
        actor.Transform.LocalPosition = ejectStartPos;
        actor.Transform.TweenLocalPath(paths, ejectDuration).SetEase(Ease.Linear);
        actor.Play(StagedActor.Ejected);
    }

    public void PlayBossScene()
    {
        votingGo.SetActive(false);
        ejectGo.SetActive(false);
    }

    public void ResetHome()
    {
        votingGo.SetActive(false);
        ejectGo.SetActive(false);
        ejectImposterAnimator.Transform.KillTweens();
        ejectImposterAnimator.Transform.LocalPosition = ejectStartPos;
    }
}
