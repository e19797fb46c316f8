/*
 * Sends app events to the Facebook SDK, found through the engine it was built with. Init starts
 * the SDK or, if that is already running, activates the app; OnInitComplete does the activation
 * once start-up succeeds. The TrackEvent overloads that carry values pack them into pairs for
 * LogWith, which wraps the call to the SDK in an action, and TryToLogEvent runs that action now or
 * starts a routine that runs it later. One dictionary is reused for the values of successive
 * events, so it is filled inside the action and not before it.
 */
using System.Collections;
using Ventshade.Platform;
using Ventshade.Platform.Routines;

namespace Zentrik.Tracking;

/// <summary>
/// Analytics through the second back end. Events issued before it has initialised wait 3 s (without holding
/// up the game) and are then handed over once, each with its own copy of its values.
/// </summary>
public sealed class FacebookTracker : ITracker
{
    /// <summary>
    /// Real time and not game time, so the claim OnHideGame puts on the time scale does not stretch
    /// the wait.
    /// </summary>
    private static readonly WaitForSecondsRealtime Deferral = new(3f);

    private readonly Engine _engine;
    /// <summary>
    /// Holds the values of the event being sent; each action from LogWith clears and refills it, so
    /// nothing may rely on its contents between events.
    /// </summary>
    private Dictionary<string, object> parameters = new(5);
    /// <summary>
    /// Null until the SDK first reports a change of visibility; the same claim is then switched on
    /// and off.
    /// </summary>
    private Ventshade.Platform.Time.TimeScaleClaim? _hidden;

    public FacebookTracker(Engine engine) => _engine = engine;

    public bool canCollectData { get; private set; } = true;

    private FacebookSdk Sdk => FacebookSdk.Of(_engine);

    public void Init()
    {
        parameters = new Dictionary<string, object>(5);
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Sdk.Init(OnInitComplete, OnHideGame);
    }

    private void OnInitComplete()
    {
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else _engine.Log.Info("Failed to Initialize the Facebook SDK");
    }

    // The back end's own screen covers the game: game time stands still under it.
    private void OnHideGame(bool isGameShown)
    {
        // The claim is made once with a time scale of 0 and then toggled: isGameShown false gives
        // Set(true) and holds game time, true gives Set(false) and releases this claim.
        _hidden ??= _engine.Time.Claims.Claim("facebook", 0f);
        _hidden.Set(!isGameShown);
    }

    public void TrackScreen(string screen)
    {
    }

    public void TrackUserProperty(string name, string value)
    {
    }

    public void SetCollectDataEnabled(bool enabled) => canCollectData = enabled;

    /// <summary>
    /// An event without values is sent with the number 1 and no dictionary, where LogWith sends no
    /// number and a dictionary.
    /// </summary>
    public void TrackEvent(string name) => TryToLogEvent(() => Sdk.LogAppEvent(name, 1f, null));

    public void TrackEvent(string name, string param, string value) => LogWith(name, (param, value));

    public void TrackEvent(string name, string param, int value) => LogWith(name, (param, value));

    public void TrackEvent(string name, string param1, string value1, string param2, string value2) =>
        LogWith(name, (param1, value1), (param2, value2));

    public void TrackEvent(string name, string param1, string value1, string param2, int value2) =>
        LogWith(name, (param1, value1), (param2, value2));

    public void TrackEvent(string name, string param1, int value1, string param2, int value2) =>
        LogWith(name, (param1, value1), (param2, value2));

    public void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, string value3) =>
        LogWith(name, (param1, value1), (param2, value2), (param3, value3));

    public void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, int value3) =>
        LogWith(name, (param1, value1), (param2, value2), (param3, value3));

    /// <summary>
    /// The pairs array belongs to one call and is captured by the action, so two events waiting at
    /// the same time keep their own values even though they share the dictionary.
    /// </summary>
    private void LogWith(string name, params (string Key, object Value)[] pairs) =>
        TryToLogEvent(() =>
        {
            parameters.Clear();
            // Assigning by key means a repeated parameter name does not throw; the later pair
            // wins.
            foreach (var (k, v) in pairs) parameters[k] = v;
            Sdk.LogAppEvent(name, null, parameters);
        });

    private void TryToLogEvent(Action log)
    {
        if (Sdk.IsInitialized)
        {
            log();
            return;
        }
        _engine.Routines.Start(LogLater(log), owner: this, name: "deferred event");
    }

    private static IEnumerator LogLater(Action log)
    {
        yield return Deferral;
        log();
    }
}
