using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>Finds the pieces of one kind of machinery inside a room.</summary>
public static class MachineryFinder
{
    /// <summary>The piece of <paramref name="kind"/> in <paramref name="room"/> nearest to <paramref name="from"/>, if any.</summary>
    public static Transform? Nearest(BaseRoom room, MachineryKind kind, Vector3 from)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var piece in Pieces(room, kind))
        {
            if (!piece.GameObject.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(piece.Transform.Position, from);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = piece.Transform;
        }
        return best;
    }

    private static IEnumerable<Component> Pieces(BaseRoom room, MachineryKind kind) => kind switch
    {
        MachineryKind.KeyButton => room.GameObject.GetComponentsInChildren<KeyTrigger>(),
        MachineryKind.LaserButton => room.GameObject.GetComponentsInChildren<LaserTrigger>(),
        MachineryKind.Trap => room.GameObject.GetComponentsInChildren<TrapObject>(),
        MachineryKind.Conveyor => room.GameObject.GetComponentsInChildren<Conveyor>(),
        MachineryKind.Booster => room.GameObject.GetComponentsInChildren<Booster>(),
        // A hatch that only opens has nothing to teach.
        MachineryKind.Hatch => room.GameObject.GetComponentsInChildren<Hatch>().Where(h => h.IsTunnel),
        MachineryKind.Ceiling => room.GameObject.GetComponentsInChildren<Ceiling>(),
        MachineryKind.PushWall => room.GameObject.GetComponentsInChildren<WallPushTrigger>(),
        _ => [],
    };
}
