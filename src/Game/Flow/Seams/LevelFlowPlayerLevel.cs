using Ventshade.Platform.Scene;

/// <summary>What the player's character asks of the level, answered by the level flow.</summary>
public sealed class LevelFlowPlayerLevel(GameController flow) : IPlayerLevel
{
    public StateGame State => flow.State;

    public TypeLevel RoomType => flow.Room?.Type ?? TypeLevel.Level;

    public float CameraYaw => StickMapping.YawOfCamera(flow.CurrentCam ?? flow.MainCam);

    public GameObject? Volume => flow.Volume;

    public void OfferRevive() => flow.OfferRevive();

    // Sounds and the hammer-smash panel belong to their own pieces; until they come the level stays silent.
    public void PlaySound(string name)
    {
    }

    public void PlayShotEquip(EquipType type)
    {
    }

    public void ShowHammerSmashPanel(bool setUp)
    {
    }
}
