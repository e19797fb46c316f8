using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// The room's exit. The player who reaches it with a clear line, free and on his own feet, jumps in, slides to
/// the point inside and wins the level. It stays shut until its room opens it (the last crew member or the
/// boss has died), together with the arrow that shows the way. One use per room.
/// </summary>
public sealed class Vent : Component, IExitVent, IReportsState
{
    public const float SlideSeconds = 0.8f;

    public Animator? animator;

    public Transform? trnTarget { get; set; }

    /// <summary>The arrow toward the vent; off until the room has no living crew left.</summary>
    public GameObject? Direction { get; set; }

    private bool IsOpen;

    /// <summary>The room is clear: the player may jump in.</summary>
    public bool IsLive { get; private set; }

    public bool Used => IsOpen;

    protected override void Awake() => Direction?.SetActive(false);

    public void Open()
    {
        IsLive = true;
        Direction?.SetActive(true);
    }

    private CharacterController? _rider;
    private readonly Action _slideIn;

    public Vent() => _slideIn = SlideIn;

    // The step he steps on counts as much as every step he stays: an approach fast enough to cross the
    // volume in a step or two still takes him in.
    protected override void OnTriggerEnter(ColliderComponent other) => TryTake(other);

    // Tried at every physics step while the player stays inside, so he leaves as soon as he is free to.
    // Runs at every step while anything stands in the volume: nothing here may allocate.
    protected override void OnTriggerStay(ColliderComponent other) => TryTake(other);

    private void TryTake(ColliderComponent other)
    {
        if (!IsLive || IsOpen || !HazardVictims.IsPlayer(other)) return;
        var controller = other.GetComponent<CharacterController>();
        if (controller is null) return;
        // Mid-approach or mid-strike the jump would fight the attack for the body and strand its lock.
        if (controller.State != StatePlayer.Normal || controller.IsBusy) return;
        var blocker = controller.CheckObject(Transform.Position);
        if (blocker is not null && !ReferenceEquals(blocker, GameObject)) return;

        HazardSounds.Play(Engine, HazardSounds.VentIn);
        Broadcast.Publish(StateRetry.Hide);
        animator?.Play(HazardAnimations.VentOpen);
        IsOpen = true;
        _rider = controller;
        controller.SetJumpHatch(Transform.Position, _slideIn);
    }

    private void SlideIn()
    {
        if (_rider is not { } player) return;
        var target = trnTarget is { GameObject.IsDestroyed: false } t ? t.Position : Transform.Position;
        player.Transform.TweenMove(target, SlideSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            Engine.Log.Info("complete: the player slid down the vent; the level is won");
            // Off before the win: a level flow that loads the next room at once places the player there afresh.
            player.GameObject.SetActive(false);
            GameController.Instance?.EndGame(true);
        });
    }

    public void ReportState(JsonObject state) => state["vent"] = new JsonObject
    {
        ["live"] = IsLive,
        ["open"] = IsOpen,
        ["arrow"] = Direction?.ActiveSelf ?? false,
        ["position"] = new JsonArray(HazardReport.Round(Transform.Position.X), HazardReport.Round(Transform.Position.Z)),
    };
}
