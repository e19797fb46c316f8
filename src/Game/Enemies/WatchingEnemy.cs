using R3;
using Ventshade.Platform.Scene;

/// <summary>
/// A crew member or boss: one that watches through a cone, may walk a route, shows an angry mark, and follows
/// the game's state from the moment it is created. Its set-up runs once, however often <see cref="Init"/> is
/// called (the room calls it when it arms the crew, the first frame calls it again).
/// </summary>
public abstract class WatchingEnemy : BaseEnemy
{
    /// <summary>Above this patrol speed the walker sweats.</summary>
    public const float SweatSpeed = 8f;

    /// <summary>Seconds a watcher keeps facing the player it caught.</summary>
    public const float GlareSeconds = 1f;

    /// <summary>The cone it watches through (every watcher has one).</summary>
    public required FieldOfView FieldOfView;

    /// <summary>The route it walks; none for one that stands or only turns.</summary>
    public EnemyMovement? EnemyMovement;

    /// <summary>The angry mark shown when the player is caught.</summary>
    public required Emoji Emoji;

    private bool _initialised;

    public override EnemyMovement? PatrolRoute => EnemyMovement;

    protected override void Awake()
    {
        base.Awake();
        // Subscribed at creation, not on the first frame: the room publishes PrePlay in the frame it builds us,
        // and a watcher that missed it would watch the start menu with its cone on.
        Broadcast.Receive<StateGame>().Subscribe(OnStateGame).AddTo(this);
    }

    public sealed override void Init()
    {
        if (_initialised) return;
        _initialised = true;
        InitOnce();
    }

    /// <summary>The kind's own set-up, run once; it calls <see cref="BaseEnemy.SetIdle"/> where its order needs.</summary>
    protected abstract void InitOnce();

    protected abstract void OnStateGame(StateGame state);
}
