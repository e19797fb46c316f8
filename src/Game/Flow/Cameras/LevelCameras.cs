using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The level's three cameras (the fixed overview, one following the player, one following and turning with
/// him), which of them is in use, the look of killing-free rooms, and the mapping of world points onto the
/// coin-effect layer.
/// </summary>
public sealed class LevelCameras
{
    public required Camera MainCam { get; init; }
    public required Camera PlayerCam { get; init; }
    public required Camera PlayerCamRotation { get; init; }

    /// <summary>What places each camera: the overview frames the room, the followers keep to the player.</summary>
    public required OverviewCamera Overview { get; init; }
    public required FollowCamera Follow { get; init; }
    public required FollowCamera FollowTurn { get; init; }

    /// <summary>The camera that takes the picture for a moment's close-up.</summary>
    public required CloseUpShot CloseUp { get; init; }

    /// <summary>Which camera is in use: none of these is the fixed overview.</summary>
    public bool FollowPlayer;
    public bool FollowPlayerRotation;

    /// <summary>The coin-effect layer that <see cref="PositionToScreen"/> maps onto; none until the HUD gives its own.</summary>
    public UiElement? coinCanvas;

    /// <summary>The look of killing-free rooms (and of the booster elsewhere).</summary>
    public required GameObject Volume { get; init; }

    /// <summary>The camera in use; none until the first room picks one.</summary>
    public Camera? CurrentCam { get; private set; }

    public void SetCameraBonus(bool isBonus) => Volume.SetActive(isBonus);

    /// <summary>Picks the camera; a hammer-smash room always keeps the overview.</summary>
    public void SetFollowCam(BaseRoom room, bool follow, bool rotation)
    {
        // A close-up hands back to the camera it left; cut it before another takes over.
        CloseUp.Cut();
        var a = room.Type != TypeLevel.MashingHammer;
        FollowPlayer = follow && a;
        FollowPlayerRotation = rotation && a;
        foreach (var cam in All()) cam.Enabled = false;
        CurrentCam = !FollowPlayer ? MainCam : FollowPlayerRotation ? PlayerCamRotation : PlayerCam;
        CurrentCam.Enabled = true;
    }

    /// <summary>
    /// The camera in use glides towards <paramref name="subject"/> and back (<see cref="CloseUpShot"/>); false
    /// when there is no camera to start from. The camera in use stays the one the stick and the coins go by.
    /// </summary>
    public bool CloseUpOn(Transform subject, ShotTiming timing)
    {
        if (CurrentCam is not { IsDestroyed: false } home) return false;
        CloseUp.Play(home, subject, timing);
        return true;
    }

    public void EndCloseUp() => CloseUp.Cut();

    /// <summary>-1 when the camera follows and turns with the player (steering flips), else 1.</summary>
    public float GetValueAxis() => FollowPlayer && FollowPlayerRotation ? -1f : 1f;

    /// <summary>A world point on the coin-effect layer (canvas units), or as a window pixel without one.</summary>
    public Vector2 PositionToScreen(Engine engine, Vector3 point)
    {
        var cam = CurrentCam ?? MainCam;
        var screen = cam.WorldToScreenPoint(point);
        var pixel = new Vector2(screen.X, screen.Y);
        if (coinCanvas?.Canvas is not { } canvas) return pixel;
        engine.Log.Info("find ok: a coin flight starts on the coin layer");
        var onCanvas = canvas.FitTo(engine.Screen.Width, engine.Screen.Height).ToCanvas(pixel);
        return coinCanvas.CanvasToLocal(onCanvas);
    }

    /// <summary>A new room: every camera takes its background, the overview frames it, the followers snap to the player.</summary>
    public void ShowRoom(BaseRoom room)
    {
        foreach (var cam in All()) cam.BackgroundColor = room.ColorBg;
        Overview.Frame(room);
        Follow.Snap();
        FollowTurn.Snap();
    }

    private IEnumerable<Camera> All()
    {
        yield return PlayerCamRotation;
        yield return PlayerCam;
        yield return MainCam;
    }
}
