/*
 * Tests the way from a mixer level in decibels to the loudness of a playing voice. The conversion
 * is checked by itself, then the mixer's named levels and their limits, and last a looping voice
 * whose gain combines its source volume with its group's level.
 */
using Ventshade.Platform.Audio;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tests.Audio;

public class AudioLevelTests
{
    /// <summary>
    /// The gain is 10 to the power of dB / 20, so -20 dB gives 0.1. At the bottom, -80 dB and below
    /// count as silence, and NaN does too.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)] // above 0 dB is kept by the mixer but never plays louder than full scale
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    public void Decibels_become_a_gain_between_silence_and_full_scale(float db, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(db), 3);

    [Fact]
    public void The_game_mixer_exposes_music_and_effects_levels_and_keeps_them_in_range()
    {
        var mixer = AudioMixer.CreateGameMixer();
        Assert.Equal(AudioMixer.MusicVolume, mixer.FindGroup("Music")!.VolumeParameter);
        Assert.Equal(AudioMixer.EffectsVolume, mixer.FindGroup("Effects")!.VolumeParameter);

        Assert.True(mixer.SetFloat("musicVol", 10f));
        Assert.True(mixer.GetFloat("musicVol", out var music));
        Assert.Equal(10f, music);
        Assert.True(mixer.SetFloat("sfxVol", -200f));
        Assert.True(mixer.GetFloat("sfxVol", out var sfx));
        Assert.Equal(Decibels.Silence, sfx);

        // An unknown name is reported through the return value, not by an exception, and so is a
        // level that is not a number.
        Assert.False(mixer.SetFloat("masterVol", 0f));
        Assert.False(mixer.GetFloat("masterVol", out _));
        Assert.False(mixer.SetFloat("musicVol", float.NaN));
    }

    [Fact]
    public void A_voice_plays_at_its_source_volume_through_its_group_and_follows_mixer_changes()
    {
        var kit = new AudioTestKit();
        var music = kit.Source("Music");
        music.Volume = 0.5f;
        music.Clip = AudioTestKit.Clip("theme", 2f);
        music.Loop = true;
        music.Play();
        var voice = Assert.Single(kit.Backend.Voices);
        Assert.Equal(0.5f, voice.Level.Gain, 3);

        // The group's gain stops at 1, so 0.5 × 1 leaves the voice as it was. A frame must run
        // before a mixer change reaches the voice.
        kit.Audio.Mixer.SetFloat("musicVol", 10f);
        kit.Run(1);
        Assert.Equal(0.5f, voice.Level.Gain, 3);

        kit.Audio.Mixer.SetFloat("musicVol", -80f);
        kit.Run(1);
        // Compared without rounding: silence has to be a true zero, not merely a very small gain.
        Assert.Equal(0f, voice.Level.Gain);

        // The other group's level leaves this voice alone.
        kit.Audio.Mixer.SetFloat("musicVol", 0f);
        kit.Audio.Mixer.SetFloat("sfxVol", -80f);
        kit.Run(1);
        Assert.Equal(0.5f, voice.Level.Gain, 3);
    }
}
