using Ventshade.Platform.Scene;

/// <summary>
/// The blow's weight: game time nearly stops for a moment of real time, then runs on at the speed it had.
/// Whatever else sets the time scale meanwhile (the pause screen, a full-screen advert) wins: the stop then
/// ends at once, so it never leaves the game running slow.
/// </summary>
public sealed class HitStop : Component
{
    public const float Seconds = 0.08f;
    public const float StopScale = 0.05f;

    private float _left;
    private float _before = 1f;

    public bool IsActive => _left > 0f;

    public void Begin()
    {
        if (Comfort.ReducedMotion(Engine)) return;
        if (!IsActive)
        {
            if (Engine.Time.TimeScale <= 0f) return; // paused: nothing to stop
            _before = Engine.Time.TimeScale;
        }
        _left = Seconds;
        Engine.Time.TimeScale = StopScale;
    }

    /// <summary>Ends a stop still running, putting the time scale back; before pausing, say.</summary>
    public void End()
    {
        if (IsActive) Release();
    }

    private void Release()
    {
        _left = 0f;
        if (Engine.Time.TimeScale == StopScale) Engine.Time.TimeScale = _before;
    }

    protected override void Update()
    {
        if (!IsActive) return;
        if (Engine.Time.TimeScale != StopScale)
        {
            _left = 0f; // someone else took the clock
            return;
        }
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0f) Release();
    }

    protected override void OnDisable() => End();
}
