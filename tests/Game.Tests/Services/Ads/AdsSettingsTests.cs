/*
 * Checks the advert settings as data: the shipped ones must load, and a valid JSON template,
 * damaged by one replacement per case, must be refused with the path of the damage in the message.
 * A last test applies command-line overrides to settings held in memory. KEY in the template has
 * to be swapped for the long key before any parse.
 */
using Ventshade.Platform.Data;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Services.Ads;

public class AdsSettingsTests
{
    /// <summary>"KEYaa" in the template becomes a valid key: 84 letters, then "aa".</summary>
    private static readonly string Key = new('a', AdsSettings.SdkKeyLength - 2);

    private const string Template = """
        { "sdkKey": "KEYaa",
          "androidUnitIds": { "Banner": "b1", "Interstitial": "i1", "Rewarded": "r1" },
          "iosUnitIds": { "Banner": "b2", "Interstitial": "i2", "Rewarded": "r2" },
          "network": { "fill": 0.5 } }
        """;

    [Fact]
    public void The_shipped_settings_load_with_a_key_and_every_unit()
    {
        var s = AdsSettings.Load(new DataLoader(DataFolder.Resolve(null)));
        Assert.Equal(AdsSettings.SdkKeyLength, s.sdkKey.Length);
        Assert.Equal(3, s.androidUnitIds.Count);
    }

    [Theory]
    [InlineData("KEYaa", "KEYa", "$.sdkKey")]
    [InlineData("KEYaa", "KEY+/", "$.sdkKey")] // the right length, but not the URL-safe alphabet
    [InlineData("\"Rewarded\": \"r2\"", "\"Rewarded\": \"r-2\"", "$.iosUnitIds.Rewarded")]
    [InlineData(", \"Rewarded\": \"r1\"", "", "$.androidUnitIds")]
    [InlineData("\"fill\": 0.5", "\"fill\": 1.5", "$.network.fill")]
    [InlineData("\"fill\": 0.5", "\"closeEarlySeconds\": 20", "$.network.closeEarlySeconds")]
    public void A_bad_setting_is_reported_at_its_place(string from, string to, string path)
    {
        // The undamaged template must parse, so that the exception below can only come from the
        // replacement.
        DataLoader.Parse<AdsSettings>(Template.Replace("KEY", Key), "data/ads.json", AdsSettings.Validate);
        // The damage goes in before KEY is expanded, because the cases are written against the
        // short form: KEYa yields a key one character short.
        var json = Template.Replace(from, to).Replace("KEY", Key);
        var e = Assert.Throws<DataException>(() => DataLoader.Parse<AdsSettings>(json, "data/ads.json", AdsSettings.Validate));
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void Command_line_values_replace_the_files_and_keep_an_early_close_inside_a_shortened_advert()
    {
        var network = new AdNetworkSettings { closeEarlySeconds = 2 };
        new AdNetworkOverrides { Fill = 0, Outcome = AdOutcome.FailedToDisplay, RewardedSeconds = 1, Online = false }.ApplyTo(network);
        Assert.Equal(0, network.fill);
        Assert.Equal(AdOutcome.FailedToDisplay, network.outcome);
        Assert.False(network.online);
        // An early close at 2 seconds would fall after the end of a 1 second advert, so ApplyTo
        // pulls it in to 0.5.
        Assert.Equal(0.5f, network.closeEarlySeconds);
        Assert.Equal(5, network.interstitialSeconds);
    }
}
