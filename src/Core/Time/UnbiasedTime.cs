using Ventshade.Platform;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Time;

/// <summary>
/// The current time corrected against changes the user makes to the device clock. Phones ask a device service
/// for the correction; the desktop has none, so the offset stays 0 and this equals the injected clock.
/// Created on first use on an object of its own that survives scene changes.
/// </summary>
public sealed class UnbiasedTime : Component
{
    /// <summary>Seconds to take off the device time.</summary>
    public long timeOffset;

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

    /// <summary>Device time minus the correction. Whole seconds subtract exactly (no float rounding).</summary>
    public DateTime Now() => Engine.Clock.Now.AddSeconds(-timeOffset);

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
