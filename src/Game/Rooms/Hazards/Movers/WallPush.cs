using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// A wall block that extends along its forward axis when its button is pressed, then waits and retracts. It
/// shoves the player physically (telling him while it touches him, so he does not steer against it) and
/// carries crew members it meets while extending, a little ahead of its face.
/// </summary>
public sealed class WallPush : Component, IReportsState
{
    /// <summary>How far ahead of the face a carried crew member rides.</summary>
    public const float CarryAhead = 0.35f;

    /// <summary>A push cycle is running.</summary>
    public bool IsAction;

    /// <summary>The block is extending.</summary>
    public bool IsPush;

    /// <summary>The block's z scale reaches twice this at full extension.</summary>
    public float Length = 3f;

    /// <summary>Half the block's z scale change per second.</summary>
    public float Speed = 2f;

    /// <summary>Seconds the block waits at full extension.</summary>
    public float Delay = 0.2f;

    /// <summary>The part that extends: its z scale is the block's depth.</summary>
    public required Transform trnPush;

    /// <summary>Rides on the block's face.</summary>
    public required Transform Point;

    private readonly List<IWallPush> Targets = [];
    private readonly List<CrewWallCarriage> _carried = [];

    /// <summary>What the block has told it is pushing, for tests and tools.</summary>
    public IReadOnlyList<IWallPush> Pushing => Targets;

    public float Depth => trnPush.LocalScale.Z;

    public void SetAction()
    {
        if (IsAction) return;
        IsAction = true;
        IsPush = true;
        Extend(2f * Length).OnComplete(MoveToStart);
    }

    public void MoveToStart()
    {
        IsPush = false;
        foreach (var crew in _carried)
            if (!crew.IsDestroyed) crew.WallPushExit(this);
        _carried.Clear();
        Extend(1f).SetDelay(Delay).OnComplete(Retracted);
    }

    public Vector3 DeltaPosition() => Transform.Forward * CarryAhead;

    private void Retracted()
    {
        IsAction = false;
        foreach (var target in Targets) target.WallPushExit();
        Targets.Clear();
    }

    private Tweener<float> Extend(float depth) =>
        Engine.Tweens().To(() => Depth, SetDepth, depth, 2f * Speed).SetSpeedBased().SetEase(Ease.Linear)
            .SetTarget(trnPush, static t => ((Transform)t).GameObject.IsDestroyed);

    private void SetDepth(float z)
    {
        trnPush.LocalScale = trnPush.LocalScale with { Z = z };
        Point.LocalPosition = new Vector3(0, 0, z * PushBlockModel.UnitDepth);
    }

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (!IsPush || !HazardVictims.IsCrewSensor(other)) return;
        if (other.GetComponentInParent<BaseEnemy>() is not { } crew) return;
        var carriage = crew.GetComponent<CrewWallCarriage>() ?? crew.GameObject.AddComponent<CrewWallCarriage>();
        carriage.WallPushEnter(this);
        if (!_carried.Contains(carriage)) _carried.Add(carriage);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsAction || collision.GameObject.GetComponent<IWallPush>() is not { } target || Targets.Contains(target)) return;
        target.WallPushEnter();
        Targets.Add(target);
    }

    // Only what this wall took hold of is let go: touching a wall at rest, or one that already let go, ends
    // no other wall's hold and no attack of the player's.
    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject.GetComponent<IWallPush>() is { } target && Targets.Remove(target)) target.WallPushExit();
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "pushWalls", new JsonObject
    {
        ["name"] = Name,
        ["isAction"] = IsAction,
        ["isPush"] = IsPush,
        ["depth"] = HazardReport.Round(Depth),
    });
}
