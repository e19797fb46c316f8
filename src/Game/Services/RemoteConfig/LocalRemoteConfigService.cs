/*
 * Serves configuration values through three dictionaries: defaults set by the caller, values from
 * the last good fetch, and the active values that reads see. Fetch fills the fetched set from the
 * file or the in-memory values, ActivateFetched copies it over the active set, and GetValue looks
 * in the active set before the defaults. Fetched values therefore stay invisible until
 * ActivateFetched is called. The dependency check and the fetch both go through ReadFile, and both
 * hand their result to the main-thread queue instead of calling the continuation directly.
 */
using System.Text.Json;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;

namespace Zentrik.RemoteConfig;

/// <summary>
/// The desktop's remote configuration: the "server" is a JSON file of key/value pairs (named by
/// <c>--remote-config</c>). No file means a failed fetch. A tester can rehearse the service's other outcomes with
/// the member <c>"$simulate"</c>: "throttled", "pending", "canceled", "faulted" or "dependencies-missing".
/// A headless session may hold the values in memory instead (<paramref name="held"/>, used when no path is given).
/// </summary>
public sealed class LocalRemoteConfigService(Engine engine, string? path, IReadOnlyDictionary<string, string>? held = null) : IRemoteConfigService
{
    /// <summary>The outcomes <c>"$simulate"</c> can rehearse.</summary>
    public static readonly IReadOnlyList<string> SimulatedOutcomes = ["throttled", "pending", "canceled", "faulted", "dependencies-missing"];

    private readonly Dictionary<string, string> _defaults = [];
    /// <summary>
    /// Replaced as a whole by a successful fetch; a failed, pending or canceled one leaves the
    /// earlier values here.
    /// </summary>
    private Dictionary<string, string> _fetched = [];
    private Dictionary<string, string> _active = [];

    public FetchInfo Info { get; private set; } =
        new(LastFetchStatus.Failure, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation)
    {
        // A file that is missing or unreadable still counts as Available here, because ReadFile
        // returns false first; the failure shows up in Fetch.
        var status = ReadFile(out _, out var simulate) && simulate == "dependencies-missing"
            ? DependencyStatus.UnavilableMissing
            : DependencyStatus.Available;
        MainThreadQueue.Of(engine).Post(() => continuation(status));
    }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        // Cleared first, so a key absent from the new defaults does not keep its old one.
        _defaults.Clear();
        foreach (var (k, v) in defaults) _defaults[k] = v;
    }

    /// <summary>
    /// The file is read again on each call, whatever the cache expiration.
    /// </summary>
    public void Fetch(TimeSpan cacheExpiration, Action<FetchTaskOutcome> continuation)
    {
        var now = engine.Clock.Now;
        FetchTaskOutcome outcome;
        if (!ReadFile(out var values, out var simulate))
        {
            // Keeps FetchTime, which moves only on success.
            Info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, Info.FetchTime, Info.ThrottledEndTime);
            outcome = FetchTaskOutcome.Faulted;
        }
        else
        {
            switch (simulate)
            {
                case "throttled":
                    Info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, Info.FetchTime, Ventshade.Platform.Time.ClockMath.AddSeconds(now, 3600));
                    outcome = FetchTaskOutcome.Faulted;
                    break;
                case "pending":
                    // The task completes while the status says Pending and no values arrive, so a
                    // caller must check Info as well as the outcome.
                    Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
                    outcome = FetchTaskOutcome.Completed;
                    break;
                case "canceled":
                    outcome = FetchTaskOutcome.Canceled;
                    Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                    break;
                case "faulted":
                    outcome = FetchTaskOutcome.Faulted;
                    Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                    break;
                case null:
                case "dependencies-missing": // the dependency check reports it; the fetch itself works
                    _fetched = values;
                    Info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, now, Info.ThrottledEndTime);
                    outcome = FetchTaskOutcome.Completed;
                    break;
                default:
                    // A misspelt rehearsal is a tester's mistake, never a fetch that worked.
                    engine.Log.Error($"Remote configuration file {path}: unknown \"$simulate\" value \"{simulate}\"; " +
                                     $"use one of {string.Join(", ", SimulatedOutcomes.Select(o => $"\"{o}\""))}");
                    outcome = FetchTaskOutcome.Faulted;
                    Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                    break;
            }
        }
        MainThreadQueue.Of(engine).Post(() => continuation(outcome));
    }

    public bool ActivateFetched()
    {
        // The whole set is swapped: if the file drops a key that was 3 and its default is 5, reads
        // return 5 after the next fetch and activation.
        _active = new Dictionary<string, string>(_fetched);
        return true;
    }

    /// <summary>
    /// An active value wins even when it is empty text; a key in neither set gives an empty string,
    /// not an error.
    /// </summary>
    public RemoteValue GetValue(string key) =>
        new(_active.TryGetValue(key, out var v) ? v : _defaults.TryGetValue(key, out var d) ? d : "");

    private bool ReadFile(out Dictionary<string, string> values, out string? simulate)
    {
        values = [];
        simulate = null;
        // Held values count only without a path; a path to a missing file fails and does not fall
        // back to them.
        if (string.IsNullOrEmpty(path) && held is not null)
        {
            foreach (var (k, v) in held)
                if (k == "$simulate") simulate = v;
                else values[k] = v;
            return true;
        }
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(Ventshade.Platform.Files.RegularFile.ReadAllText(path, 1024 * 1024), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                engine.Log.Error($"Remote configuration file {path} must hold one JSON object of key/value pairs");
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Name == "$simulate")
                {
                    // A non-string value is kept as its raw JSON text, so 5 or null becomes "5" or
                    // "null" and Fetch rejects it as unknown.
                    simulate = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText();
                    continue;
                }
                // Everything is flattened to text: 12 becomes "12", and 1.5 becomes "1.5", which
                // TryLong refuses. With a repeated key the later one wins.
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => p.Value.GetRawText(),
                };
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Bad JSON or a failed read becomes false, so Fetch still posts its continuation, with
            // Faulted.
            engine.Log.Error($"Remote configuration file {path} cannot be read: {e.Message}");
            return false;
        }
    }
}
