using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>The three cameras of a level: the fixed overview, the follow camera and the follow-and-turn camera.</summary>
public static class GameplayCameras
{
    public static (Camera Main, Camera Follow, Camera FollowTurn) Build(Color background)
    {
        var main = new GameObject("MainCam") { Tag = Tags.MainCamera };
        var mainCam = main.AddComponent(new Camera { BackgroundColor = background, FieldOfView = OverviewCamera.FieldOfView });
        main.AddComponent<OverviewCamera>().Frame(Vector3.Zero, new Vector2(10, 14), 1.4f);

        var follow = new GameObject("PlayerCam");
        var followCam = follow.AddComponent(new Camera { BackgroundColor = background, FieldOfView = 50f });
        follow.AddComponent<FollowCamera>();

        var turn = new GameObject("PlayerCamRotation");
        var turnCam = turn.AddComponent(new Camera { BackgroundColor = background, FieldOfView = 50f });
        turn.AddComponent(new FollowCamera { TurnWithTarget = true });

        // Screens' preview models stand on a stage of their own, drawn by the stage's camera only.
        foreach (var cam in new[] { mainCam, followCam, turnCam }) cam.CullingMask = ~(1 << ModelStage.Layer);
        followCam.Enabled = false;
        turnCam.Enabled = false;
        return (mainCam, followCam, turnCam);
    }
}
