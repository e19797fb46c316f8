/*
 * Gives the game static tracking methods that pass each call to the trackers built by Init, in the
 * order of trackerTypes. Event and user-property calls return early while CanCollectUserData is
 * false. The flag lives in a TrackingState taken from the current engine, while the trackers
 * belong to the singleton instance, so the two can exist independently. To add a back end, extend
 * TrackerType and the switch in Init.
 */
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Singleton;

namespace Zentrik.Tracking;

/// <summary>
/// Analytics facade: every call fans out to the configured back ends in list order. Reachable statically so
/// any part of the game can report without holding a reference.
/// </summary>
[Singleton("AdManger", true)]
[ExecutionOrder(-5000)]
public sealed class TrackingManager : Singleton<TrackingManager>
{
    /// <summary>Which back ends to create, in order (a designer value).</summary>
    public List<TrackerType> trackerTypes = [TrackerType.Firebase, TrackerType.Facebook];

    private List<ITracker> _trackers = [];

    /// <summary>Starts true; only <see cref="SetEnableUserDataCollected"/> changes it.</summary>
    public static bool CanCollectUserData
    {
        get => State.CanCollect;
        private set => State.CanCollect = value;
    }

    /// <summary>
    /// Without a current engine, or without the service, the flag is read from and written to the
    /// shared Detached object, so the property works at any time.
    /// </summary>
    private static TrackingState State => Engine.CurrentOrNull?.Service<TrackingState>() ?? TrackingState.Detached;

    /// <summary>
    /// When there is no instance the list is empty, and tracking calls do nothing instead of
    /// throwing.
    /// </summary>
    private static IReadOnlyList<ITracker> trackers => Instance?._trackers ?? (IReadOnlyList<ITracker>)[];

    public override void Init()
    {
        // A new list replaces the old one, so running Init again does not double the trackers. A
        // type listed twice in trackerTypes does create two trackers, and each event then reaches
        // both.
        _trackers = new List<ITracker>(trackerTypes.Count);
        foreach (var type in trackerTypes)
        {
            // A value with no case gives null and is skipped below, so an unknown entry does not
            // stop the remaining back ends.
            ITracker? tracker = type switch
            {
                TrackerType.Firebase => new FirebaseTracker(),
                TrackerType.Facebook => new FacebookTracker(Engine),
                _ => null,
            };
            if (tracker is null) continue;
            // The tracker is initialised before it joins the list, so the static methods cannot
            // reach one that is not ready.
            tracker.Init();
            _trackers.Add(tracker);
        }
    }

    public static void SetEnableUserDataCollected(bool enabled)
    {
        // The flag is stored before the loop, so the choice holds even when no tracker exists yet.
        CanCollectUserData = enabled;
        foreach (var t in trackers) t.SetCollectDataEnabled(enabled);
    }

    public static void TrackScreen(string screen)
    {
        foreach (var t in trackers) t.TrackScreen(screen);
    }

    public static void TrackUserProperty(string name, string value)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackUserProperty(name, value);
    }

    public static void TrackEvent(string name)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name);
    }

    public static void TrackEvent(string name, string param, string value)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name, param, value);
    }

    public static void TrackEvent(string name, string param, int value)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name, param, value);
    }

    public static void TrackEvent(string name, string param1, string value1, string param2, string value2)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name, param1, value1, param2, value2);
    }

    /// <summary>
    /// The type of the last argument picks the overload: 5 arrives at the back ends as a number,
    /// "5" as text.
    /// </summary>
    public static void TrackEvent(string name, string param1, string value1, string param2, int value2)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name, param1, value1, param2, value2);
    }

    public static void TrackEvent(string name, string param1, int value1, string param2, int value2)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name, param1, value1, param2, value2);
    }

    public static void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, string value3)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name, param1, value1, param2, value2, param3, value3);
    }

    public static void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, int value3)
    {
        if (!CanCollectUserData) return;
        foreach (var t in trackers) t.TrackEvent(name, param1, value1, param2, value2, param3, value3);
    }

    /// <summary>Per-game flags of the facade (one game per engine).</summary>
    public sealed class TrackingState
    {
        /// <summary>
        /// One object for the whole process. A flag changed here is not copied into an engine's own
        /// state later.
        /// </summary>
        public static readonly TrackingState Detached = new();

        public bool CanCollect = true;
    }
}
