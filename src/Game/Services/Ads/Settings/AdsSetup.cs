using Ventshade.Platform;
using Ventshade.Platform.Data;

namespace Zentrik.Ads;

/// <summary>Reads the advert settings, lays the command line's overrides over them and puts the network in place.</summary>
public static class AdsSetup
{
    /// <exception cref="DataException">data/ads.json does not validate.</exception>
    public static AdsSettings Install(Engine engine, DataLoader data)
    {
        var settings = AdsSettings.Load(data);
        var overrides = engine.TryService<AdNetworkOverrides>();
        overrides?.ApplyTo(settings.network);
        engine.SetService(new SimulatedAdNetwork(engine, settings.network));
        return settings;
    }

    /// <summary>The manager as the "AdManger" template carries it, with the settings' values.</summary>
    public static AdManager CreateManager(AdsSettings settings, Engine engine) => new()
    {
        sdkKey = settings.sdkKey,
        AndroidUnitId = new Dictionary<AdsType, string>(settings.androidUnitIds),
        IOSUnitId = new Dictionary<AdsType, string>(settings.iosUnitIds),
        checkLoadAdsInterval = settings.checkLoadAdsInterval,
        isRunningInEditor = engine.TryService<AdNetworkOverrides>()?.FakeAds ?? false,
    };
}
