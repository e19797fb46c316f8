using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;

namespace Zentrik.Core.Runtime.Time;

/// <summary>
/// The current time corrected against changes the user makes to the device clock. Phones ask a device service
/// for the correction; the desktop has none, so the offset stays 0. On top of that it never runs backwards: it
/// remembers the latest time it reported (kept with the player's profile), and a device clock moved back
/// counts on from there, so winding the clock back and forth claims no daily reward twice and refills no
/// advert spins. While it runs ahead of a clock that was moved back, a jump of the device clock forward (more
/// than the real time that passed) first uses up that lead. Created on first use on an object of its own that
/// survives scene changes.
/// </summary>
public sealed class UnbiasedTime : Component
{
    /// <summary>Device clock steps this much longer than the real time between two reads still count as time passing.</summary>
    public const double JumpSlackSeconds = 2;

    /// <summary>Seconds to take off the device time.</summary>
    public long timeOffset;

    private DateTime _latest = DateTime.MinValue;
    private double _lead;
    private DateTime? _lastDevice;
    private double _lastReal;

    public static UnbiasedTime Instance
    {
        get
        {
            var engine = Engine.Current;
            var existing = engine.TryService<UnbiasedTime>();
            if (existing is { IsDestroyed: false }) return existing;
            var go = new GameObject(engine, nameof(UnbiasedTime), null);
            go.DontDestroyOnLoad();
            var clock = go.AddComponent<UnbiasedTime>();
            engine.SetService(clock);
            return clock;
        }
    }

    /// <summary>The latest time reported (or remembered); the earliest date before any.</summary>
    public DateTime Latest => _latest;

    /// <summary>Seconds this clock runs ahead of the device clock because that was moved back.</summary>
    public double LeadSeconds => _lead;

    /// <summary>A profile's latest time, stored when it was saved: the clock never reports earlier than this.</summary>
    public void Remember(DateTime latest)
    {
        if (latest > _latest) _latest = latest;
    }

    /// <summary>Device time minus the correction, never earlier than a time reported before.</summary>
    public DateTime Now()
    {
        var device = ClockMath.AddSeconds(Engine.Clock.Now, -timeOffset);
        var real = Engine.Time.UnscaledTime;
        if (_lastDevice is { } previous)
        {
            var step = (device - previous).TotalSeconds;
            var realStep = Math.Max(0, real - _lastReal);
            // Moved back: on from where it was, with the real time since. Jumped forward while ahead: the lead goes first.
            if (step < 0) _lead += realStep - step;
            else if (_lead > 0 && step - realStep > JumpSlackSeconds) _lead = Math.Max(0, _lead - (step - realStep));
        }
        _lastDevice = device;
        _lastReal = real;
        var now = ClockMath.AddSeconds(device, _lead);
        if (now < _latest)
        {
            _lead += (_latest - now).TotalSeconds;
            now = _latest;
        }
        _latest = now;
        return now;
    }

    /// <summary>Asks the device for a fresh correction; nothing to ask on the desktop.</summary>
    public void UpdateTimeOffset() => timeOffset = 0;

    /// <summary>Whether the device clock is used as it stands (always on the desktop).</summary>
    public bool IsUsingSystemTime() => true;

    protected override void Awake() => UpdateTimeOffset();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) UpdateTimeOffset();
    }
}
