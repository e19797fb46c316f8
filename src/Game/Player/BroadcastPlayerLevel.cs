using R3;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The level seam while no level flow provides one: the state and room kind follow the state broadcast, the
/// stick is read against the camera that draws first, and the offer, sounds and panel only leave a log line.
/// </summary>
public sealed class BroadcastPlayerLevel : IPlayerLevel
{
    private readonly Engine _engine;

    /// <summary>Made by <see cref="Engine.Service{T}"/> on the engine that asks first.</summary>
    public BroadcastPlayerLevel() : this(Engine.Current)
    {
    }

    public BroadcastPlayerLevel(Engine engine)
    {
        _engine = engine;
        var previous = Engine.CurrentOrNull;
        engine.MakeCurrent();
        Broadcast.Receive<StateGame>().Subscribe(s => State = s);
        Broadcast.Receive<TypeLevel>().Subscribe(t => RoomType = t);
        previous?.MakeCurrent();
    }

    public StateGame State { get; private set; } = StateGame.PrePlay;

    public TypeLevel RoomType { get; private set; } = TypeLevel.Level;

    public float CameraYaw => StickMapping.YawOfCamera(RenderRegistry.Of(_engine).MainCamera);

    public GameObject? Volume { get; set; }

    public int ReviveOffers { get; private set; }

    public void OfferRevive()
    {
        ReviveOffers++;
        _engine.Log.Info("The player is down: no revive offer in this scene");
    }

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
