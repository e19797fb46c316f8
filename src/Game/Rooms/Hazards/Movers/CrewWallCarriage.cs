using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>
/// How a crew member rides a push wall: from the moment the extending block meets it, it keeps its place
/// relative to the block's face (a little ahead of where they met) until the block stops extending. Its route
/// is paused for the ride and resumed from where the block left it, so it never snaps back onto the leg it
/// was walking. Runs after the patrol, so the block wins. A crew member the player has locked on to is never
/// carried.
/// </summary>
public sealed class CrewWallCarriage : Component
{
    private WallPush? _wall;
    private Vector3 _offset;

    public bool IsCarried => _wall is not null;

    private BaseEnemy? Crew => GetComponent<BaseEnemy>();

    public void WallPushEnter(WallPush wall)
    {
        if (Crew is { IsDie: true } or { IsLocked: true }) return;
        _offset = Transform.Position - wall.Point.Position + wall.DeltaPosition();
        if (_wall is null) Crew?.PatrolRoute?.StopMove();
        _wall = wall;
    }

    /// <summary>Let go by <paramref name="wall"/>; a hold by another wall since then stays.</summary>
    public void WallPushExit(WallPush wall)
    {
        if (ReferenceEquals(_wall, wall)) Release();
    }

    /// <summary>Drops any hold at once (the player locked on); the route stays paused for the strike.</summary>
    public void LetGo() => _wall = null;

    protected override void LateUpdate()
    {
        if (_wall is null) return;
        if (_wall.IsDestroyed || !_wall.IsPush)
        {
            Release();
            return;
        }
        Transform.Position = _wall.Point.Position + _offset;
    }

    private void Release()
    {
        _wall = null;
        if (Crew is { IsDie: false, IsLocked: false } crew && crew.PatrolRoute is { } route && route.IsWalking) route.SetInfo2(crew);
    }
}
