using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>Plays the player with the movement keys, the way a person at the keyboard would steer him.</summary>
public sealed class Autopilot(HeadlessGame game)
{
    private const float Arrived = 0.25f;

    private Imposter Player => GameController.Instance!.character!;

    /// <summary>Walks through the waypoints in order; fails the test when one is not reached in time.</summary>
    public void WalkThrough(params Vector3[] waypoints)
    {
        foreach (var point in waypoints)
        {
            game.RunUntil(() => Steer(point), 60 * 8, $"the player at {point} (he is at {Player.Transform.Position})");
            Release();
        }
    }

    /// <summary>Holds the keys toward a point; true once the player is there (or no longer free to walk).</summary>
    public bool Steer(Vector3 point)
    {
        var offset = (point - Player.Transform.Position) with { Y = 0 };
        if (offset.Length() < Arrived || Player.CharacterController!.State != StatePlayer.Normal) return true;
        var yaw = PlayerLevel.For(game.Engine).CameraYaw;
        var forward = Ventshade.Platform.Scene.Angles.DirectionOfYaw(yaw);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var dir = Vector3.Normalize(offset);
        var up = Vector3.Dot(dir, forward);
        var side = Vector3.Dot(dir, right);
        Hold(Key.W, up > 0.38f);
        Hold(Key.S, up < -0.38f);
        Hold(Key.D, side > 0.38f);
        Hold(Key.A, side < -0.38f);
        return false;
    }

    public void Release()
    {
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D }) Hold(key, false);
    }

    private void Hold(Key key, bool held) => game.Engine.Input.SetKey(key, held);
}
