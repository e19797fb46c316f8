/*
 * Records the attribution tracker's configuration as a series of named calls with JSON arguments
 * on the analytics recorder. All the work happens in Awake, which reads the public fields, so they
 * must hold their values before the component wakes. A key in the preferences store remembers the
 * first run across sessions and decides whether the ad-tracking limit is recorded. The start call
 * comes after every setting, and the object is then kept through scene loads.
 */
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;

namespace Zentrik.Tracking;

/// <summary>
/// Configures the attribution tracker when it is created: settings in a fixed order, the ad-tracking limit on
/// the first run only, then start-up, then the optional listeners. Survives scene changes.
/// </summary>
public sealed class KochavaConfiguration : Component
{
    private const string Sdk = "kochava";
    /// <summary>
    /// Stored on the player's device: with a different key, existing installs would count as a
    /// first run again and have the ad-tracking limit recorded once more.
    /// </summary>
    private const string FirstRunKey = "kou__latset";

    public string kochavaEditorAppId = "";
    public string kochavaAndroidAppId = "";
    public string kochavaIosAppId = "";
    public string kochavaPartnerName = "";
    public string kochavaPartnerApp = "";
    public bool attEnabled;
    public float attWaitTime = 30f;
    public bool attAutoRequest = true;
    public bool appAdLimitTracking;
    public string logLevel = "info";
    public bool sleepOnStart;
    public bool requestAttributionCallback;
    public bool intelligentConsentManagement;
    public bool manualManagedConsentRequirements;

    protected override void Awake()
    {
        var rec = Analytics.Recorder;
        rec.Record(Sdk, "SetLogLevel", new JsonObject { ["level"] = logLevel });
        // The Android id wins whenever it is set; a null or empty one falls back to the editor id,
        // and if that is empty too, the empty text is recorded.
        var appId = !string.IsNullOrEmpty(kochavaAndroidAppId) ? kochavaAndroidAppId : kochavaEditorAppId;
        rec.Record(Sdk, "SetAppId", new JsonObject { ["appId"] = appId });
        rec.Record(Sdk, "SetRetrieveAttribution", new JsonObject { ["enabled"] = requestAttributionCallback });
        rec.Record(Sdk, "SetIntelligentConsentManagement", new JsonObject { ["enabled"] = intelligentConsentManagement });
        rec.Record(Sdk, "SetPartnerName", new JsonObject { ["name"] = kochavaPartnerName });
        rec.Record(Sdk, "SetPartnerApp", new JsonObject { ["app"] = kochavaPartnerApp });
        rec.Record(Sdk, "SetSleep", new JsonObject { ["sleep"] = sleepOnStart });
        rec.Record(Sdk, "SetAppTrackingTransparency", new JsonObject
        {
            ["enabled"] = attEnabled, ["waitTime"] = attWaitTime, ["autoRequest"] = attAutoRequest,
        });
        var prefs = Prefs.Store;
        // The test is for the key's presence, not its value. After the first run, a changed
        // appAdLimitTracking is therefore no longer recorded on that install.
        if (!prefs.HasKey(FirstRunKey))
        {
            rec.Record(Sdk, "SetAppLimitAdTracking", new JsonObject { ["limit"] = appAdLimitTracking });
            prefs.SetInt(FirstRunKey, 1);
            // Saved at once, so that the mark does not depend on a later save.
            Prefs.Save();
        }
        rec.Record(Sdk, "Start", new JsonObject());
        GameObject.DontDestroyOnLoad();
    }
}
