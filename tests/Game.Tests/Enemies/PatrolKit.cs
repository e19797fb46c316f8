using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>A walker that writes down where it stood each time the route told it to idle or to move.</summary>
public sealed class RecordingWalker : BaseEnemy
{
    public List<(double Time, Vector3 Position)> Idles { get; } = [];

    public List<(double Time, Vector3 Position)> Moves { get; } = [];

    public override void SetIdle() => Idles.Add((Engine.Time.Time, Transform.Position));

    public override void SetMove() => Moves.Add((Engine.Time.Time, Transform.Position));
}

/// <summary>Routes on a bare engine whose game time advances a tenth of a second a frame.</summary>
public sealed class PatrolKit
{
    public EngineFixture Fixture { get; } = new();

    public static readonly Vector3 A = new(0, 0, 0);
    public static readonly Vector3 B = new(2, 0, 0);
    public static readonly Vector3 C = new(2, 0, 2);
    public static readonly Vector3 D = new(0, 0, 2);

    public (EnemyMovement Route, RecordingWalker Walker) Build(TypeLoop loop, params Vector3[] points) =>
        Build(loop, points.Select(p => new Point { Position = p }).ToArray());

    public (EnemyMovement Route, RecordingWalker Walker) Build(TypeLoop loop, Point[] points, int startId = 0)
    {
        var origin = new GameObject("Route");
        var route = origin.AddComponent(new EnemyMovement
        {
            Data = new MovementInfo { IsMove = true, TypeLoop = loop, Points = [.. points] },
            StartId = startId,
        });
        var walker = new GameObject("Walker").AddComponent(new RecordingWalker());
        route.SetStartPosition(walker);
        return (route, walker);
    }

    public void Run(float seconds) => Fixture.Host.RunSeconds(seconds);

    /// <summary>The points the walker stood at when a step began, named by letter, repeats in a row folded.</summary>
    public static string Stops(RecordingWalker walker)
    {
        var names = new List<char>();
        foreach (var (_, pos) in walker.Idles)
        {
            var name = NameOf(pos);
            if (name is { } n && (names.Count == 0 || names[^1] != n)) names.Add(n);
        }
        return new string([.. names]);
    }

    private static char? NameOf(Vector3 p)
    {
        (Vector3 At, char Name)[] all = [(A, 'A'), (B, 'B'), (C, 'C'), (D, 'D')];
        foreach (var (at, name) in all)
            if (Vector3.Distance(at, p) < 0.05f) return name;
        return null;
    }
}
