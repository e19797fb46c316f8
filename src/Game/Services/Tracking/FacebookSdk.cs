/*
 * Turns each SDK call into a JsonObject and passes it to Analytics.Recorder, which is looked up
 * anew for each call. Only Init is delayed: it posts its work to the main thread queue, and
 * FacebookTracker reads IsInitialized to choose between sending an event now and holding it.
 */
using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;

namespace Zentrik.Tracking;

/// <summary>
/// The second analytics back end as the game calls it. The desktop stand-in finishes initialising on the next
/// frame and records every call.
/// </summary>
public sealed class FacebookSdk
{
    private const string Sdk = "facebook";

    public bool IsInitialized { get; private set; }

    public static FacebookSdk Of(Engine engine) => engine.Service<FacebookSdk>();

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        var engine = Engine.Current;
        // The flag is set before the callback because FacebookTracker.OnInitComplete tests it
        // before calling ActivateApp.
        MainThreadQueue.Of(engine).Post(() =>
        {
            IsInitialized = true;
            Analytics.Recorder.Record(Sdk, "Init", new JsonObject());
            onInitComplete();
        });
    }

    public void ActivateApp() => Analytics.Recorder.Record(Sdk, "ActivateApp", new JsonObject());

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        var fields = new JsonObject { ["name"] = name };
        if (valueToSum is { } v) fields["valueToSum"] = v;
        if (parameters is not null)
        {
            var p = new JsonObject();
            // Integers stay JSON numbers and other non-string values become text, so true is
            // written as "True". Values are copied, so the caller may reuse its dictionary
            // afterwards.
            foreach (var (k, value) in parameters)
                p[k] = value switch { int i => JsonValue.Create(i), string s => JsonValue.Create(s), _ => JsonValue.Create(value.ToString()) };
            fields["parameters"] = p;
        }
        Analytics.Recorder.Record(Sdk, "LogAppEvent", fields);
    }

    /// <summary>
    /// Recorded under its own SDK name, not the Sdk constant. An empty array is written as an empty
    /// list.
    /// </summary>
    public void SetDataProcessingOptions(string[] options) =>
        Analytics.Recorder.Record("audience-network", "SetDataProcessingOptions", new JsonObject { ["options"] = new JsonArray(options.Select(o => (JsonNode?)o).ToArray()) });
}
