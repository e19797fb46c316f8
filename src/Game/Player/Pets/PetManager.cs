using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Navigation;
using Ventshade.Platform.Scene;

/// <summary>
/// The pet that walks after the player through a room on the room's navigation grid: it runs while farther
/// than a unit from him and asks for a new path only when he has moved since the last one.
/// </summary>
public sealed class PetManager : Pet, IPetFollower, IReportsState
{
    /// <summary>How close to the player counts as beside him.</summary>
    public const float NearDistance = 1f;

    /// <summary>How far above the floor a new follower appears.</summary>
    public const float SpawnHeight = 0.2f;

    public PetState petState = PetState.Idle;

    public PathFinder? pathFinder;

    private Transform? character;
    private Vector3 posCharacter;

    protected override void Start()
    {
        character ??= GameController.Instance?.character?.Transform;
        petState = PetState.Idle;
        if (pathFinder is not null) pathFinder.CanMove = true;
        base.Start();
    }

    public void SetInfor()
    {
        character = GameController.Instance?.character?.Transform;
        pathFinder?.ForgetSurface();
        pathFinder?.ResetPath();
        if (pathFinder is not null) pathFinder.CanMove = true;
        posCharacter = new Vector3(float.NaN);
        Transform.Position = GetPosImposter() + new Vector3(0, SpawnHeight, 0);
    }

    /// <summary>
    /// A random point about a unit from the player, kept on the floor and on walkable ground: the nearest free
    /// cell of the room's grid when the point falls in a wall (a point below the floor or inside a wall is no
    /// place to walk to).
    /// </summary>
    public Vector3 GetPosImposter()
    {
        var centre = character?.Position ?? Transform.Position;
        var random = Engine.Random;
        // A random direction of length 1 with its height dropped: the point stays within a unit on the floor.
        var direction = Vector3.UnitX;
        for (var tries = 0; tries < 16; tries++)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is < 1e-6f or > 1f) continue; // inside the ball only, so directions come out even
            direction = v / MathF.Sqrt(lengthSquared);
            break;
        }
        var point = new Vector3(centre.X + direction.X, 0f, centre.Z + direction.Z);
        var surface = pathFinder?.Surface ?? NavSurface.Find(Engine, point);
        return surface is { Grid: { } grid } && grid.NearestWalkable(point, out var walkable) ? walkable : point;
    }

    public bool IsTargetInStopDistance(Vector3 point, float stopDistance)
    {
        var here = Transform.Position;
        var dx = here.X - point.X;
        var dz = here.Z - point.Z;
        return dx * dx + dz * dz <= stopDistance * stopDistance;
    }

    public override void OnTickableUpdated(float dt)
    {
        if (character is null || character.GameObject.IsDestroyed) return;
        var player = character.Position;
        var near = IsTargetInStopDistance(player, NearDistance);
        ChangedAni(!near);
        if (!near && player != posCharacter && pathFinder is not null)
        {
            posCharacter = player;
            pathFinder.SetDestination(GetPosImposter());
            pathFinder.SearchPath();
        }
        base.OnTickableUpdated(dt);
    }

    public void StopMove()
    {
        if (pathFinder is not null) pathFinder.CanMove = false;
    }

    /// <summary>Back after a revive: the agent is switched on and may move again (else it would stand for the rest of the level).</summary>
    public void Revival()
    {
        if (pathFinder is null) return;
        pathFinder.Enabled = true;
        pathFinder.CanMove = true;
    }

    public void ReportState(JsonObject state)
    {
        var p = Transform.Position;
        state["pet"] = new JsonObject
        {
            ["type"] = petType >= 0 && Enum.IsDefined((PetType)petType) ? ((PetType)petType).ToString() : null,
            ["position"] = new JsonArray(Math.Round(p.X, 2), Math.Round(p.Y, 2), Math.Round(p.Z, 2)),
            ["state"] = petState.ToString(),
            ["running"] = animator?.GetBool(PetAnimations.Move) ?? false,
            ["canMove"] = pathFinder?.CanMove ?? false,
            ["hasPath"] = pathFinder?.HasPath ?? false,
            ["pathsSearched"] = pathFinder?.PathsSearched ?? 0,
        };
    }
}
