using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// The room's exit. The player who stands on its grille with a clear line to its middle, alive and on his own
/// feet, jumps in, slides to the point inside and wins the level. It stays shut until its room opens it (the last crew member or the
/// boss has died), together with the arrow that shows the way. One use per room.
/// </summary>
public sealed class Vent : Component, IExitVent, IReportsState
{
    public const float SlideSeconds = 0.8f;

    /// <summary>Opens the grille as the player jumps in.</summary>
    public required Animator animator;

    public required Transform trnTarget { get; set; }

    /// <summary>The arrow toward the vent; off until the room has no living crew left.</summary>
    public required GameObject Direction { get; set; }

    private bool IsOpen;

    /// <summary>The room is clear: the player may jump in.</summary>
    public bool IsLive { get; private set; }

    public bool Used => IsOpen;

    public void Open()
    {
        IsLive = true;
        Direction.SetActive(true);
    }

    private CharacterController? _rider;
    private readonly Action _slideIn;
    private readonly List<ColliderComponent> _underfoot = [];
    private ColliderComponent _grille = null!;

    public Vent() => _slideIn = SlideIn;

    protected override void Awake()
    {
        Direction.SetActive(false);
        _grille = GetComponent<ColliderComponent>() ?? throw new InvalidOperationException($"Vent '{Name}' has no volume for its grille");
    }

    // Asked of the grille itself on every physics step once the room is clear, rather than left to trigger
    // events and the state the player happens to be in: a body standing on it is taken in at the next step,
    // however he got there (walking, at a dash, finishing the last strike on it, pushed by a belt or a wall).
    // Runs at every step: nothing here may allocate.
    protected override void FixedUpdate()
    {
        if (!IsLive || IsOpen || GameController.Instance?.character is not { } player) return;
        if (Stands(player)) Take(player);
    }

    /// <summary>The player's body overlaps the grille's volume.</summary>
    private bool Stands(Imposter player)
    {
        Physics.OverlapSphere(player.Transform.Position, PlayerTemplates.BodyRadius, Layers.Mask(_grille.GameObject.Layer), _underfoot);
        var found = false;
        foreach (var c in _underfoot) found |= ReferenceEquals(c, _grille);
        _underfoot.Clear();
        return found;
    }

    private void Take(Imposter player)
    {
        // Alive and on his own feet: not caught, not already gone down a vent or a hatch.
        if (player.IsDead || !player.GameObject.ActiveInHierarchy || !player.CompareTag(Tags.Player)) return;
        if (player.CharacterController is not { IsInHatch: false } controller) return;
        // A wall between him and the middle (one cutting through the grille) keeps him out; nothing else does.
        var blocker = controller.CheckObject(Transform.Position);
        if (blocker is not null && !ReferenceEquals(blocker, GameObject)) return;

        HazardSounds.Play(Engine, HazardSounds.VentIn);
        Broadcast.Publish(StateRetry.Hide);
        animator.Play(HazardAnimations.VentOpen);
        IsOpen = true;
        _rider = controller;
        // Whatever still holds him (the tail of the strike that cleared the room, a push wall) lets go for the jump.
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
        ["arrow"] = Direction.ActiveSelf,
        ["position"] = new JsonArray(HazardReport.Round(Transform.Position.X), HazardReport.Round(Transform.Position.Z)),
    };
}
