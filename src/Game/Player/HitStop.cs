using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;

/// <summary>
/// The blow's weight: game time nearly stops for a moment of real time. It holds a claim on the time scale
/// for that moment and lets go of it, so a pause or an advert meanwhile keeps its own claim and the game
/// comes back at full speed whichever ends first.
/// </summary>
public sealed class HitStop : Component
{
    public const float Seconds = 0.08f;
    public const float StopScale = 0.05f;

    /// <summary>Off, kills land without the stop (for players who want less motion).</summary>
    public bool Skip;

    private TimeScaleClaim? _claim;
    private float _left;

    public bool IsActive => _claim is { IsHeld: true };

    public void Begin()
    {
        if (Skip || Comfort.ReducedMotion(Engine)) return;
        if (!IsActive && Engine.Time.TimeScale <= 0f) return; // paused: nothing to stop
        _claim ??= Engine.Time.Claims.Claim(nameof(HitStop), StopScale);
        _claim.Hold();
        _left = Seconds;
    }

    /// <summary>Ends a stop still running.</summary>
    public void End()
    {
        _left = 0f;
        _claim?.Release();
    }

    protected override void Update()
    {
        if (!IsActive) return;
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0f) End();
    }

    protected override void OnDisable() => End();

    protected override void OnDestroy() => End();
}
