/*
 * Follows the music and effects levels of the mixer as the player's setting, adverts and the app's
 * background state change them. The main test replays short scripts of steps against a
 * SoundTestKit and compares the final decibels. The others check that the save on going to the
 * background comes before the mute, and that muting reaches sounds already playing.
 */
using Ventshade.Platform.Storage;
using Zentrik.Ads;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Services.Sound;

public class MutingTests
{
    /// <summary>
    /// Steps: "off"/"on" store the player's setting and apply it as the settings screen does; "ad+"/"ad-" are an
    /// advert starting and closing; "bg"/"fg" the app going to the background and coming back.
    /// </summary>
    [Theory]
    [InlineData("on ad+", SoundManager.SilentDecibels)]
    [InlineData("on ad+ ad-", SoundManager.OnDecibels)]
    [InlineData("off ad+ ad-", SoundManager.SilentDecibels)]
    [InlineData("off ad-", SoundManager.SilentDecibels)]
    [InlineData("on bg", SoundManager.SilentDecibels)]
    [InlineData("on bg fg", SoundManager.OnDecibels)]
    [InlineData("off bg fg", SoundManager.SilentDecibels)]
    [InlineData("on ad+ bg fg", SoundManager.OnDecibels)] // the last call wins, even while the advert still shows
    [InlineData("on bg ad+ ad- ", SoundManager.OnDecibels)]
    [InlineData("on ad+ bg ad- fg", SoundManager.OnDecibels)]
    [InlineData("off ad+ bg ad- fg", SoundManager.SilentDecibels)]
    [InlineData("off on", SoundManager.OnDecibels)]
    public void The_mixer_follows_the_setting_adverts_and_the_background_in_every_order(string steps, float expected)
    {
        var kit = new SoundTestKit();
        // Steps run strictly from left to right. For "off ad+ ad-", the setting mutes, the advert
        // mutes again, and its closing must go back to the stored setting, so the mixer ends
        // silent and not on.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word without a case here changes nothing, so a new kind of step needs its own case
            // before a row can use it.
            switch (step)
            {
                case "on" or "off":
                    // The stored number is inverted: 1 means muted and 0 means sound on.
                    var value = step == "off" ? 1 : 0;
                    Prefs.Store.SetInt(SoundManager.SoundKey, value);
                    kit.Sound.ChangedSoundVol(value);
                    break;
                case "ad+": EventManager.Instance.Raise(new AdsStartEvent { adsType = AdsType.Rewarded }); break;
                case "ad-": EventManager.Instance.Raise(new AdsCloseEvent { adsType = AdsType.Rewarded }); break;
                case "bg": kit.Game.Engine.SetPaused(true); break;
                case "fg": kit.Game.Engine.SetPaused(false); break;
            }
        }
        // Both channels have to agree, since each event acts on music and effects alike.
        Assert.Equal(expected, kit.Music);
        Assert.Equal(expected, kit.Effects);
    }

    [Fact]
    public void Going_to_the_background_saves_the_profile_before_the_sound_is_muted()
    {
        var store = new SaveWatchingStore();
        var kit = new SoundTestKit(store);
        // Set only after the kit exists, because the callback reads the kit's mixer. Saves made
        // while the game boots are therefore not recorded.
        store.OnSave = () => store.MusicAtSave = kit.Music;
        kit.Sound.ChangedSoundVol(0);

        // This one call triggers both the save and the mute; the level noted during the save tells
        // which came first.
        kit.Game.Engine.SetPaused(true);

        Assert.Equal(SoundManager.OnDecibels, store.MusicAtSave);
        Assert.Equal(SoundManager.SilentDecibels, kit.Music);
    }

    [Fact]
    public void Muting_silences_what_plays_and_restoring_plays_at_full_scale_not_louder()
    {
        var kit = new SoundTestKit();
        kit.Sound.ChangedSoundVol(0);
        kit.Sound.PlayOnShot(SoundType.Door_Opem);
        kit.Game.RunFrames(1);
        var door = Assert.Single(kit.VoicesOf("door_hiss"));
        // A gain of 1 is full scale, so restoring the sound must not amplify the clip.
        Assert.Equal(1f, door.Level.Gain);

        kit.Sound.ChangedSoundVol(1);
        kit.Game.RunFrames(1);
        // The same voice object is checked again after a frame: a sound already under way has to
        // fall silent, not just those started later.
        Assert.Equal(0f, door.Level.Gain);
        Assert.All(kit.Backend.Voices, v => Assert.Equal(0f, v.Level.Gain));
    }

    /// <summary>
    /// Passes everything on to an in-memory store and adds a hook to Save.
    /// </summary>
    private sealed class SaveWatchingStore : IPreferenceStore
    {
        private readonly InMemoryPreferenceStore _inner = new();

        public Action? OnSave { get; set; }

        /// <summary>
        /// Starts as NaN, which equals no level, so the test fails if no save happens after the
        /// hook is set.
        /// </summary>
        public float MusicAtSave { get; set; } = float.NaN;

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => _inner.SetInt(key, value);

        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

        public void SetString(string key, string value) => _inner.SetString(key, value);

        public bool HasKey(string key) => _inner.HasKey(key);

        public void DeleteKey(string key) => _inner.DeleteKey(key);

        public void DeleteAll() => _inner.DeleteAll();

        public bool Save()
        {
            // The hook runs before the inner save, so it sees the mixer as it is at the moment the
            // save is asked for.
            OnSave?.Invoke();
            return _inner.Save();
        }
    }
}
