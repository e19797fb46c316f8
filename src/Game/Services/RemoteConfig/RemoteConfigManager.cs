using System.Globalization;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Singleton;
using Zentrik.Tracking;

namespace Zentrik.RemoteConfig;

/// <summary>
/// Owns the table of tuning values: the designer's defaults, then whatever the remote fetch brings. Every fetch
/// attempt, whatever its outcome, ends by raising <see cref="RemoteConfigFetched"/> on a later frame: start-up
/// waits for it.
/// </summary>
[Singleton("FirebaseManager", true)]
[ExecutionOrder(-4999)]
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    private readonly RemoteConfigFetched _remoteConfigFetchedEvent = new();

    /// <summary>Fetch from the service at all (a designer switch).</summary>
    public bool isRemoteConfig = true;

    public RemoteConfigData remoteConfigData = new();

    public bool IsFetchedSuccess { get; set; }

    public IRemoteConfig? remoteConfigModule { get; private set; }

    public override void Init()
    {
        TrackingManager.TrackUserProperty("is_developer", "false");
        // Values come from the service the boot registered; without one, a local service with no file (a failed fetch).
        var service = Engine.TryService<IRemoteConfigService>() ?? new LocalRemoteConfigService(Engine, null);
        remoteConfigModule = new FirebaseRemoteConfig(this, service);
        remoteConfigData.SetDefaultValue();
        IsFetchedSuccess = !isRemoteConfig;
        remoteConfigModule.Init();
    }

    public bool GetBool(string key)
    {
        if (remoteConfigData.RemoteConfigDict.TryGetValue(key, out var v) && v is bool b) return b;
        if (!remoteConfigData.RemoteConfigDict.ContainsKey(key)) Engine.Log.Error("REMOTE CONFIG : cannot find parameter : " + key);
        return false;
    }

    public int GetInt(string key, int fallback)
    {
        if (remoteConfigData.RemoteConfigDict.TryGetValue(key, out var v) && v is int i) return i;
        if (!remoteConfigData.RemoteConfigDict.ContainsKey(key)) Engine.Log.Error("REMOTE CONFIG : cannot find parameter : " + key);
        return fallback;
    }

    public string GetString(string key)
    {
        if (remoteConfigData.RemoteConfigDict.TryGetValue(key, out var v) && v is string s) return s;
        if (!remoteConfigData.RemoteConfigDict.ContainsKey(key)) Engine.Log.Error("REMOTE CONFIG : cannot find parameter : " + key);
        return "";
    }

    public bool GetAndTrackBool(string key)
    {
        var value = remoteConfigModule!.GetBoolValue(key);
        Report(key, value ? "True" : "False");
        return value;
    }

    public int GetAndTrackInt(string key)
    {
        var value = remoteConfigModule!.GetIntValue(key);
        Report(key, value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    public string GetAndTrackString(string key)
    {
        var value = remoteConfigModule!.GetStringValue(key);
        TrackingManager.TrackEvent(key + "_" + value);
        Engine.Log.Info("<color=cyan>" + key + " = " + value + "</color>");
        return value;
    }

    private void Report(string key, string text)
    {
        TrackingManager.TrackEvent(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", key, text));
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=cyan>{0} = {1}</color>", key, text));
    }

    /// <summary>A fetch attempt has ended: refresh the table from the module, then tell start-up.</summary>
    public void OnRemoteConfigFetched()
    {
        var module = remoteConfigModule!;
        foreach (var entry in remoteConfigData.RemoteConfigList)
        {
            switch (entry.type)
            {
                case RemoteConfigType.BOOL:
                    // A value that does not read as its type keeps what the table held; it is never guessed.
                    if (!module.TryGetBoolValue(entry.key, out _)) { LogUnreadable(entry); continue; }
                    entry.SetValue(GetAndTrackBool(entry.key));
                    remoteConfigData.RemoteConfigDict[entry.key] = GetAndTrackBool(entry.key);
                    break;
                case RemoteConfigType.INT:
                    if (!module.TryGetIntValue(entry.key, out _)) { LogUnreadable(entry); continue; }
                    entry.SetValue(GetAndTrackInt(entry.key));
                    remoteConfigData.RemoteConfigDict[entry.key] = GetAndTrackInt(entry.key);
                    break;
                default:
                    entry.SetValue(GetAndTrackString(entry.key));
                    remoteConfigData.RemoteConfigDict[entry.key] = GetAndTrackString(entry.key);
                    break;
            }
        }
        RaiseFetched();
    }

    private void LogUnreadable(RemoteConfigEntry entry)
    {
        var raw = remoteConfigModule is FirebaseRemoteConfig f ? f.GetStringValue(entry.key) : "?";
        Engine.Log.Warning($"REMOTE CONFIG : {entry.key} = \"{raw}\" does not read as {entry.type}; keeping {entry.value}");
    }

    /// <summary>Tells start-up that the fetch attempt is over (also where no fetch could be made).</summary>
    internal void RaiseFetched() => EventManager.Instance.Raise(_remoteConfigFetchedEvent);
}
