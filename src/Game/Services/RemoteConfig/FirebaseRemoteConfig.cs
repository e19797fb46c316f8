/*
 * Takes the remote configuration service through start-up and offers typed reads of its values.
 * Init asks for the dependency check; OnDependencies then hands over the defaults and either
 * fetches or finishes at once, and OnFetchComplete activates what arrived. Every path ends by
 * telling the manager, through RaiseFetched when nothing was fetched and OnRemoteConfigFetched
 * after a fetch. A new branch must do the same, or start-up keeps waiting.
 */
namespace Zentrik.RemoteConfig;

/// <summary>Checks the service, hands it the defaults, fetches, and reports back to the manager.</summary>
public sealed class FirebaseRemoteConfig(RemoteConfigManager remoteConfigManager, IRemoteConfigService service) : IRemoteConfig
{
    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    /// <summary>
    /// Means that the dependencies are available and the defaults are set, not that a fetch has
    /// worked.
    /// </summary>
    public bool isFirebaseInitialized { get; private set; }

    public void Init() => service.CheckAndFixDependencies(OnDependencies);

    private void OnDependencies(DependencyStatus status)
    {
        dependencyStatus = status;
        var log = remoteConfigManager.Engine.Log;
        if (status != DependencyStatus.Available)
        {
            log.Error("Could not resolve all Firebase dependencies: " + status);
            // Start-up waits for the fetched event, so it comes on this path too; the table keeps the defaults.
            remoteConfigManager.RaiseFetched();
            return;
        }
        var defaults = new Dictionary<string, string>();
        // Assigning by key lets a repeated key keep its last default, where Add would throw.
        foreach (var entry in remoteConfigManager.remoteConfigData.RemoteConfigList) defaults[entry.key] = entry.defaultValue;
        service.SetDefaults(defaults);
        log.Info("RemoteConfig configured and ready!");
        isFirebaseInitialized = true;
        if (remoteConfigManager.isRemoteConfig) service.Fetch(TimeSpan.Zero, OnFetchComplete);
        else remoteConfigManager.RaiseFetched();
    }

    /// <summary>
    /// The task outcome is only logged; the status in service.Info decides success, because a task
    /// can complete while the fetch is still pending.
    /// </summary>
    private void OnFetchComplete(FetchTaskOutcome outcome)
    {
        var log = remoteConfigManager.Engine.Log;
        switch (outcome)
        {
            case FetchTaskOutcome.Canceled: log.Info("Fetch canceled."); break;
            case FetchTaskOutcome.Faulted: log.Info("Fetch encountered an error."); break;
            default: log.Info("Fetch completed successfully!"); break;
        }
        var info = service.Info;
        // Cleared first, so only the Success case can set it and an earlier success does not
        // survive a failed fetch.
        remoteConfigManager.IsFetchedSuccess = false;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Must come before the manager is told below, since reads return fetched values
                // only after activation.
                service.ActivateFetched();
                log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Remote data loaded and ready (last fetch time {0}).", info.FetchTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture)));
                remoteConfigManager.IsFetchedSuccess = true;
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                log.Info("Latest Fetch call still pending.");
                break;
        }
        remoteConfigManager.OnRemoteConfigFetched();
    }

    /// <summary>
    /// Text that does not read as a boolean gives false; callers that must tell the two apart use
    /// TryGetBoolValue.
    /// </summary>
    public bool GetBoolValue(string key) => TryGetBoolValue(key, out var v) && v;

    public int GetIntValue(string key) => TryGetIntValue(key, out var v) ? v : 0;

    public string GetStringValue(string key) => service.GetValue(key).StringValue;

    public bool TryGetBoolValue(string key, out bool value) => service.GetValue(key).TryBoolean(out value);

    public bool TryGetIntValue(string key, out int value)
    {
        value = 0;
        // The range is checked before the cast: 3000000000 parses as a long but exceeds
        // 2147483647, so the result is false with value 0, not a wrapped number.
        if (!service.GetValue(key).TryLong(out var l) || l < int.MinValue || l > int.MaxValue) return false;
        value = (int)l;
        return true;
    }
}
