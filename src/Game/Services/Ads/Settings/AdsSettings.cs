/*
 * Loads the advert settings from a JSON data file and checks them before use. Load passes Validate
 * to the data loader, and Validate checks the key, both unit-id tables and the reload interval,
 * then hands the nested network part to ValidateNetwork. Each problem is reported to the
 * DataValidator under the JSON path of the field concerned.
 */
using Ventshade.Platform.Data;

namespace Zentrik.Ads;

/// <summary>
/// data/ads.json: the SDK key and the advert unit ids of each platform (settings of this build, handed to the
/// SDK; never written into code), the manager's reload interval and how the simulated network behaves.
/// </summary>
public sealed class AdsSettings
{
    public const string FileName = "ads.json";
    public const int SdkKeyLength = 86;

    public required string sdkKey;

    public required Dictionary<AdsType, string> androidUnitIds;

    public required Dictionary<AdsType, string> iosUnitIds;

    /// <summary>Real seconds between checks that reload missing adverts.</summary>
    public float checkLoadAdsInterval = 10f;

    public AdNetworkSettings network = new();

    public static AdsSettings Load(DataLoader loader) => loader.Load<AdsSettings>(FileName, Validate);

    public static void Validate(AdsSettings s, DataValidator v)
    {
        v.Require(IsSdkKey(s.sdkKey), "$.sdkKey", $"must be {SdkKeyLength} characters of letters, digits, '-' and '_'");
        RequireUnits(s.androidUnitIds, "$.androidUnitIds", v);
        RequireUnits(s.iosUnitIds, "$.iosUnitIds", v);
        // NaN fails a range pattern like this one, so it is reported along with values that are
        // out of range.
        v.Require(s.checkLoadAdsInterval is > 0 and <= 600, "$.checkLoadAdsInterval", "must be more than 0 and at most 600 seconds");
        ValidateNetwork(s.network, v);
    }

    public static void ValidateNetwork(AdNetworkSettings n, DataValidator v)
    {
        v.Require(n.fill is >= 0 and <= 1, "$.network.fill", "must be 0 to 1");
        v.Require(n.loadDelaySeconds is >= 0 and <= 60, "$.network.loadDelaySeconds", "must be 0 to 60 seconds");
        v.Require(n.interstitialSeconds is > 0 and <= 120, "$.network.interstitialSeconds", "must be more than 0 and at most 120 seconds");
        v.Require(n.rewardedSeconds is > 0 and <= 120, "$.network.rewardedSeconds", "must be more than 0 and at most 120 seconds");
        // The comparison is strict and the shorter advert decides: with the default lengths of 5
        // and 10 seconds, 2 passes but 5 is refused.
        v.Require(n.closeEarlySeconds >= 0 && n.closeEarlySeconds < n.rewardedSeconds && n.closeEarlySeconds < n.interstitialSeconds,
            "$.network.closeEarlySeconds", "must be at least 0 and shorter than both advert lengths");
        v.Require(n.autoCloseSeconds is >= 0 and <= 120, "$.network.autoCloseSeconds", "must be 0 to 120 seconds");
    }

    public static bool IsSdkKey(string key) =>
        key.Length == SdkKeyLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>
    /// Walks the enum and not the table, so a missing kind is reported by name, and a new AdsType
    /// member at once needs an id on both platforms.
    /// </summary>
    private static void RequireUnits(Dictionary<AdsType, string> units, string at, DataValidator v)
    {
        foreach (var kind in Enum.GetValues<AdsType>())
        {
            if (!units.TryGetValue(kind, out var id))
            {
                v.Error(at, $"has no unit id for {kind}");
                // A failed lookup leaves id null, so the length check below must be skipped.
                continue;
            }
            v.Require(id.Length is > 0 and <= 64 && id.All(char.IsAsciiLetterOrDigit), $"{at}.{kind}", "must be 1 to 64 letters and digits");
        }
    }
}
