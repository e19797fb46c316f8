using System.Globalization;

namespace Zentrik.RemoteConfig;

// The remote-configuration service as the game sees it: a dependency check, defaults, a fetch, activation and
// typed reads. Continuations come back on the main thread on a later frame.

public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavilableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdaterequired = 5,
    UnavailableUpdating = 6,
    UnavailableOther = 7,
}

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

/// <summary>How the fetch task itself ended.</summary>
public enum FetchTaskOutcome
{
    Completed,
    Faulted,
    Canceled,
}

public sealed record FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason,
    DateTime FetchTime, DateTime ThrottledEndTime);

/// <summary>A value as the service holds it: text, read as a boolean or a 64-bit integer on demand.</summary>
public readonly record struct RemoteValue(string StringValue)
{
    public bool TryBoolean(out bool value)
    {
        switch (StringValue.Trim().ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on": value = true; return true;
            case "false" or "0" or "no" or "off" or "": value = false; return true;
            default: value = false; return false;
        }
    }

    public bool TryLong(out long value) =>
        long.TryParse(StringValue.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

public interface IRemoteConfigService
{
    void CheckAndFixDependencies(Action<DependencyStatus> continuation);

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Asks the server for values; a zero cache expiration always asks.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<FetchTaskOutcome> continuation);

    FetchInfo Info { get; }

    /// <summary>Makes the last fetched values the ones reads return.</summary>
    bool ActivateFetched();

    /// <summary>The activated fetched value where the server supplied one, else the default.</summary>
    RemoteValue GetValue(string key);
}
