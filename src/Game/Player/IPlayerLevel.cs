using Ventshade.Platform.Scene;

/// <summary>
/// What the player's character asks of the level around it: the level's state and room kind, the camera the
/// stick is read against, the post-processing look, the revive offer, sounds and the hammer-smash panel.
/// The level flow installs its own with <c>engine.SetService&lt;IPlayerLevel&gt;(...)</c>; until it does,
/// <see cref="BroadcastPlayerLevel"/> answers from the state broadcast and the scene's camera.
/// </summary>
public interface IPlayerLevel
{
    /// <summary>The last <see cref="StateGame"/> published.</summary>
    StateGame State { get; }

    /// <summary>The kind of the current room, as last published.</summary>
    TypeLevel RoomType { get; }

    /// <summary>
    /// Yaw in degrees of the camera the stick is read against: pushing up moves the player the way this yaw
    /// faces. The fixed overview of the first rooms looks along +x (90); the camera that follows and turns
    /// with the player looks the other way (270), which is the inverted axis of that camera.
    /// </summary>
    float CameraYaw { get; }

    /// <summary>The post-processing look the booster switches on, when the level has one.</summary>
    GameObject? Volume { get; }

    /// <summary>The player has been caught or killed: the revive offer, or the loss.</summary>
    void OfferRevive();

    void PlaySound(string name);

    /// <summary>The swing sound of a weapon kind.</summary>
    void PlayShotEquip(EquipType type);

    /// <summary>The hammer-smash panel: hidden when a room is set up, set up when a hammer-smash room plays.</summary>
    void ShowHammerSmashPanel(bool setUp);
}

/// <summary>The level seam of the running engine.</summary>
public static class PlayerLevel
{
    public static IPlayerLevel Current => For(Ventshade.Platform.Engine.Current);

    public static IPlayerLevel For(Ventshade.Platform.Engine engine) =>
        engine.TryService<IPlayerLevel>() ?? engine.Service<BroadcastPlayerLevel>();
}

/// <summary>Names of the sounds the character plays.</summary>
public static class PlayerSounds
{
    public const string FootStep = "Foot_Step";
}
