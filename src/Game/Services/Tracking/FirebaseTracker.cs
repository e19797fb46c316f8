/*
 * Turns analytics calls into JSON records and hands them to Analytics.Recorder under the
 * "firebase" name. The TrackEvent overloads only pack their arguments into a parameter object and
 * meet in Log, which wraps it with the event name; screens and user properties go to the recorder
 * directly. TrackingManager creates the tracker and checks its own collection flag before it
 * passes events on.
 */
using System.Text.Json.Nodes;

namespace Zentrik.Tracking;

/// <summary>Analytics through the first back end; its calls are recorded as the back end receives them.</summary>
public sealed class FirebaseTracker : ITracker
{
    private const string Sdk = "firebase";

    public bool canCollectData { get; private set; } = true;

    public void Init()
    {
    }

    public void TrackScreen(string screen) =>
        Analytics.Recorder.Record(Sdk, "SetCurrentScreen", new JsonObject { ["screen"] = screen, ["class"] = "screenview" });

    public void TrackEvent(string name) => Log(name, null);

    public void TrackEvent(string name, string param, string value) => Log(name, new JsonObject { [param] = value });

    /// <summary>
    /// The int is widened to long here and in the other int overloads, so a number is stored with
    /// one JSON type whichever overload took it.
    /// </summary>
    public void TrackEvent(string name, string param, int value) => Log(name, new JsonObject { [param] = (long)value });

    /// <summary>
    /// Parameter names act as keys: if param1 and param2 are equal, the second assignment replaces
    /// the first and one entry remains.
    /// </summary>
    public void TrackEvent(string name, string param1, string value1, string param2, string value2) =>
        Log(name, new JsonObject { [param1] = value1, [param2] = value2 });

    public void TrackEvent(string name, string param1, string value1, string param2, int value2) =>
        Log(name, new JsonObject { [param1] = value1, [param2] = (long)value2 });

    public void TrackEvent(string name, string param1, int value1, string param2, int value2) =>
        Log(name, new JsonObject { [param1] = (long)value1, [param2] = (long)value2 });

    public void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, string value3) =>
        Log(name, new JsonObject { [param1] = value1, [param2] = value2, [param3] = value3 });

    public void TrackEvent(string name, string param1, string value1, string param2, string value2, string param3, int value3) =>
        Log(name, new JsonObject { [param1] = value1, [param2] = value2, [param3] = (long)value3 });

    public void TrackUserProperty(string name, string value) =>
        Analytics.Recorder.Record(Sdk, "SetUserProperty", new JsonObject { ["name"] = name, ["value"] = value });

    public void SetCollectDataEnabled(bool enabled) => canCollectData = enabled;

    private static void Log(string name, JsonObject? parameters)
    {
        var fields = new JsonObject { ["name"] = name };
        // A call with no parameters leaves the "parameters" key out instead of writing null. A
        // JSON node can have only one parent, so callers must pass a freshly built object.
        if (parameters is not null) fields["parameters"] = parameters;
        Analytics.Recorder.Record(Sdk, "LogEvent", fields);
    }
}
