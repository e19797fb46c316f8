using System.Collections;
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

/// <summary>
/// The lose scene standing on a model stage of its own, drawn live into the lose screen's picture: the crew
/// vote round the table, then the imposter is ejected into space along his path, again and again. Only on while the lose
/// screen shows.
/// </summary>
public sealed class LoseStage : Component
{
    /// <summary>How long the vote plays before the ejection (real seconds: the screen runs on real time).</summary>
    public const float VoteSeconds = 1.6f;

    public const int Width = 900;
    public const int Height = 560;

    /// <summary>Away from the rooms and from the other screens' stages, so no other camera sees it.</summary>
    public static readonly Vector3 Spot = new(-1000f, 0f, 1000f);

    public required ModelStage stage;
    public required LoseGameScene scene;

    private Routine? _play;

    public static LoseStage Build()
    {
        var stage = ModelStage.Build("LoseStage", Width, Height, Spot, fieldOfView: 42f);
        var template = Engine.Current.Templates.Load(LoseGameSceneBuilder.TemplateName);
        var root = template?.Instantiate(stage.pivot) ?? LoseGameSceneBuilder.Build(stage.pivot);
        ModelStage.OnStageLayer(stage.GameObject);
        // Seen from above the near side of the table, wide enough for the eject flight from edge to edge.
        if (stage.camera is { } cam)
        {
            cam.Transform.LocalPosition = new Vector3(0f, 5.2f, -6.4f);
            cam.Transform.LookAt(Spot + new Vector3(0f, 0.2f, 0.2f));
        }
        // On the stage itself: its routine runs while the stage is on, whatever the screen's panel is doing.
        return stage.GameObject.AddComponent(new LoseStage
        {
            stage = stage,
            scene = root.GetComponent<LoseGameScene>() ?? throw new InvalidOperationException($"{LoseGameSceneBuilder.TemplateName} builds no {nameof(LoseGameScene)}"),
        });
    }

    public void Play()
    {
        stage.SetVisible(true);
        StopRoutine(_play);
        _play = StartRoutine(VoteThenEject(), nameof(Play));
    }

    public void Stop()
    {
        StopRoutine(_play);
        _play = null;
        scene.ResetHome();
        stage.SetVisible(false);
    }

    /// <summary>A pause with the ejected imposter gone before the vote plays again.</summary>
    public const float EmptySpaceSeconds = 0.5f;

    // Over and over while the screen shows: once the imposter has drifted out of the picture the box would
    // otherwise be an empty starfield for as long as the player stays.
    private IEnumerator VoteThenEject()
    {
        while (true)
        {
            scene.PlayVoting();
            yield return new WaitForSecondsRealtime(VoteSeconds);
            scene.PlayEjecting();
            yield return new WaitForSecondsRealtime(scene.ejectDuration + EmptySpaceSeconds);
        }
    }
}
