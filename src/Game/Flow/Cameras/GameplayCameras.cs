using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The three cameras of a level: the fixed overview, the follow camera and the follow-and-turn camera. They
/// hang under one rig that stands at the origin at rest; moving the rig (the booster's footsteps) shakes
/// whichever camera is in use, because the cameras place themselves in the rig's space. A fourth camera, off at
/// rest, takes the picture for a close-up (<see cref="CloseUpShot"/>). <paramref name="volume"/> is the look of
/// killing-free rooms the cameras switch on and off.
/// </summary>
public static class GameplayCameras
{
    public static (LevelCameras Cameras, Transform Rig) Build(Color background, GameObject volume)
    {
        var rig = new GameObject("CameraRig").Transform;
        var main = new GameObject("MainCam", rig) { Tag = Tags.MainCamera };
        var mainCam = main.AddComponent(new Camera { BackgroundColor = background, FieldOfView = OverviewCamera.FieldOfView });
        var overview = main.AddComponent<OverviewCamera>();
        overview.Frame(Vector3.Zero, new Vector2(10, 14), 1.4f);

        var follow = new GameObject("PlayerCam", rig);
        var followCam = follow.AddComponent(new Camera { BackgroundColor = background, FieldOfView = 50f });
        var follower = follow.AddComponent<FollowCamera>();

        var turn = new GameObject("PlayerCamRotation", rig);
        var turnCam = turn.AddComponent(new Camera { BackgroundColor = background, FieldOfView = 50f });
        var turner = turn.AddComponent(new FollowCamera { TurnWithTarget = true });

        var closeUp = new GameObject("CloseUpCam", rig);
        var closeUpCam = closeUp.AddComponent(new Camera { BackgroundColor = background, FieldOfView = OverviewCamera.FieldOfView });
        var shot = closeUp.AddComponent<CloseUpShot>();

        // Screens' preview models stand on a stage of their own, drawn by the stage's camera only.
        foreach (var cam in new[] { mainCam, followCam, turnCam, closeUpCam }) cam.CullingMask = ~(1 << ModelStage.Layer);
        followCam.Enabled = false;
        turnCam.Enabled = false;
        closeUpCam.Enabled = false;
        var cameras = new LevelCameras
        {
            MainCam = mainCam,
            Overview = overview,
            PlayerCam = followCam,
            Follow = follower,
            PlayerCamRotation = turnCam,
            FollowTurn = turner,
            CloseUp = shot,
            Volume = volume,
        };
        return (cameras, rig);
    }
}
