using Ventshade.Platform.Scene;

/// <summary>What the player's character asks of the level, answered by the level flow.</summary>
public sealed class LevelFlowPlayerLevel(GameController flow) : IPlayerLevel
{
    public StateGame State => flow.State;

    public TypeLevel RoomType => flow.Room?.Type ?? TypeLevel.Level;

    public float CameraYaw => StickMapping.YawOfCamera(flow.CurrentCam ?? flow.MainCam);

    public GameObject? Volume => flow.Volume;

    public void OfferRevive() => flow.OfferRevive();

    /// <summary>Names that are no <see cref="SoundType"/> play nothing, as a type without a clip does.</summary>
    public void PlaySound(string name)
    {
        if (Enum.TryParse<SoundType>(name, out var type)) SoundManager.Instance?.PlayOnShot(type);
    }

    public void PlayShotEquip(EquipType type) => SoundManager.Instance?.PlayShotEquip(type);

    // The hammer-smash screen follows the room-kind broadcast itself (it sets up when a hammer-smash room is
    // announced and hides for any other kind), so there is nothing left to do here.
    public void ShowHammerSmashPanel(bool setUp)
    {
    }
}
