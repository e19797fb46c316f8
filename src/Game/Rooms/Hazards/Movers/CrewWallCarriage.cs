using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>
/// How a crew member rides a push wall: from the moment the extending block meets it, it keeps its place
/// relative to the block's face (a little ahead of where they met) until the block stops extending. Runs
/// after the patrol has moved it, so the block wins.
/// </summary>
public sealed class CrewWallCarriage : Component
{
    private WallPush? _wall;
    private Vector3 _offset;

    public bool IsCarried => _wall is not null;

    public void WallPushEnter(WallPush wall)
    {
        if (wall.Point is not { } point) return;
        _offset = Transform.Position - point.Position + wall.DeltaPosition();
        _wall = wall;
    }

    /// <summary>Let go by <paramref name="wall"/>; a hold by another wall since then stays.</summary>
    public void WallPushExit(WallPush wall)
    {
        if (ReferenceEquals(_wall, wall)) _wall = null;
    }

    protected override void LateUpdate()
    {
        if (_wall is null) return;
        if (_wall.IsDestroyed || !_wall.IsPush || _wall.Point is not { } point)
        {
            _wall = null;
            return;
        }
        Transform.Position = point.Position + _offset;
    }
}
