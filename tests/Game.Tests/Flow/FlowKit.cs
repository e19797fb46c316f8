using R3;
using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Flow;

/// <summary>A booted game in its main scene, with what the level flow broadcasts written down.</summary>
internal sealed class FlowKit
{
    public FlowKit(GameLaunchOptions? options = null)
    {
        Game = new HeadlessGame(options);
        Game.RunUntilMainScene();
        Game.RunFrames(2);
        // These tests drive the flow alone; the game's screens would answer its questions first.
        if (UIManager.Instance is { } screens) GameController.Instance?.RemoveHooks(screens);
        Broadcast.Receive<StateGame>().Subscribe(s => Said.Add("StateGame." + s));
        Broadcast.Receive<StateRetry>().Subscribe(s => Said.Add("StateRetry." + s));
        Broadcast.Receive<TypeLevel>().Subscribe(s => Said.Add("TypeLevel." + s));
    }

    public HeadlessGame Game { get; }

    public List<string> Said { get; } = [];

    public GameController Flow => GameController.Instance!;

    public BaseRoom Room => Flow.Room!;

    public string RoomName => Flow.Room?.Source?.Name ?? "(none)";

    /// <summary>Rooms still standing once this frame's destroys have gone through.</summary>
    public int LiveRooms()
    {
        Game.RunFrames(1);
        return Game.Engine.AllObjects.Count(o => !o.IsDestroyed && o.GetComponent<BaseRoom>() is not null);
    }
}
