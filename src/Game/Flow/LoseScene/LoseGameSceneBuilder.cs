using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>Builds the lose scene's stage: a table with the crew round it, and the starry eject backdrop.</summary>
public static class LoseGameSceneBuilder
{
    public const string TemplateName = "LoseGameScene";

    private static readonly TypeCharacter[] VoterColors = [TypeCharacter.XanhDuong, TypeCharacter.Vang, TypeCharacter.XanhLa, TypeCharacter.Hong];
    private static readonly Color Imposter = new(0.85f, 0.12f, 0.15f);

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject(TemplateName, parent);
        var voting = new GameObject("Voting", root.Transform);
        var voters = new List<StagedActor>();
        SceneryKit.Shape("Table", voting.Transform, ShapeKind.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(2.2f, 0.7f, 2.2f), Palette.Figures.Metal);
        // The voters stand round the far side of the table, facing the accused imposter on the near side.
        for (var i = 0; i < VoterColors.Length; i++)
        {
            var yaw = -67.5f + i * 45f;
            var at = Angles.DirectionOfYaw(yaw) * 1.9f;
            voters.Add(Actor(voting.Transform, $"Voter{i}", at, yaw + 180f, Palette.Figures.Crew(VoterColors[i])));
        }
        var accused = Actor(voting.Transform, "Imposter", new Vector3(0, 0, -1.9f), 0f, Imposter);

        var eject = new GameObject("Eject", root.Transform);
        SceneryKit.Box("Space", eject.Transform, new Vector3(0, -0.6f, 4f), new Vector3(30f, 0.1f, 24f), new Color(0.03f, 0.03f, 0.08f));
        // An even scatter that looks the same every time (a low-discrepancy sequence, not random draws).
        for (var i = 1; i <= 40; i++)
        {
            var u = i * 0.618034f % 1f;
            var v = i * 0.754878f % 1f;
            SceneryKit.Shape("Star", eject.Transform, ShapeKind.Sphere, new Vector3(u * 13f - 6.5f, -0.5f, v * 9f - 4.5f), new Vector3(0.06f),
                Color.White, unlit: true);
        }
        var ejected = Actor(eject.Transform, "EjectedImposter", new Vector3(-5f, 0.5f, 0), 90f, Imposter);
        // Last, so it wakes with its whole stage in place.
        root.AddComponent(new LoseGameScene
        {
            votingGo = voting,
            votingCrewAnimators = voters,
            imposterAnimator = accused,
            ejectGo = eject,
            ejectImposterAnimator = ejected,
            paths = [new Vector3(-2f, 1f, 0.6f), new Vector3(1.5f, 0.6f, -0.4f), new Vector3(6f, 1.2f, 0.3f)],
            ejectDuration = 3f,
        });
        return root;
    }

    private static StagedActor Actor(Transform parent, string name, Vector3 at, float yaw, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Angles.FromYaw(yaw);
        // StagedActor overwrites its model's local position, rotation and scale as it acts, so the
        // model is a child and the placement above stays on the parent.
        var model = CrewFigure.Build(go.Transform, color, 1f);
        return go.AddComponent(new StagedActor { Model = model.Transform });
    }
}
