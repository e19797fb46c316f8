/*
 * Tests how an AudioSource starts, replaces, limits and ends its voices. A test creates its own
 * AudioTestKit, plays short generated clips, steps real time in 0.1 s frames and looks at the
 * voices left in the silent backend. A source's own clip and its one-shots are separate kinds of
 * voice, and most checks turn on that difference.
 */
using Ventshade.Platform.Audio;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void One_shots_overlap_even_when_started_in_the_same_frame_and_each_ends_after_its_length()
    {
        var kit = new AudioTestKit();
        var effects = kit.Source();
        var coin = AudioTestKit.Clip("coin", 0.25f);
        for (var i = 0; i < 5; i++) effects.PlayOneShot(coin);

        Assert.Equal(5, effects.VoiceCount);
        Assert.Equal(5, kit.Backend.Voices.Count(v => v.Clip == coin && !v.Loop));
        Assert.False(effects.IsPlaying); // one-shots are not the source's own clip

        // Two frames make 0.2 s, still inside the 0.25 s clip; the third reaches 0.3 s and ends
        // the voices.
        kit.Run(2);
        Assert.Equal(5, effects.VoiceCount);
        kit.Run(1);
        Assert.Equal(0, effects.VoiceCount);
        Assert.Empty(kit.Backend.Voices);
    }

    [Fact]
    public void Play_replaces_the_sources_own_clip_loops_run_on_and_time_is_real_time()
    {
        var kit = new AudioTestKit();
        var music = kit.Source("Music");
        // With game time stopped, progress can come only from real time, so sound goes on while
        // the game is paused.
        kit.Engine.Time.TimeScale = 0;
        music.Clip = AudioTestKit.Clip("jingle", 0.3f);
        music.Play();
        music.PlayOneShot(AudioTestKit.Clip("tick", 1f));
        music.Clip = AudioTestKit.Clip("theme", 0.3f);
        music.Loop = true;
        music.Play();

        // The jingle is gone because Play restarts the source's own voice, while the one-shot is
        // untouched. Sorting the names keeps the check free of the order of voices.
        Assert.Equal(["theme", "tick"], kit.Backend.Voices.Select(v => v.Clip.Name).Order());
        kit.Run(10);
        Assert.True(music.IsPlaying);
        Assert.Equal("theme", Assert.Single(kit.Backend.Voices).Clip.Name);
        // Ten frames give 1 s on a clip of 0.3 s, so Time counts on across loops and is not the
        // position within the clip.
        Assert.Equal(1f, music.Time, 3);
    }

    [Fact]
    public void Switching_a_channel_off_stops_it_and_a_switched_off_channel_plays_nothing()
    {
        var kit = new AudioTestKit();
        var effects = kit.Source();
        effects.PlayOneShot(AudioTestKit.Clip("door", 1f));
        effects.Enabled = false;
        Assert.Empty(kit.Backend.Voices);

        // Playing on a disabled source is a warning and not an error, so game code may ask without
        // checking first.
        effects.PlayOneShot(AudioTestKit.Clip("door", 1f));
        Assert.Empty(kit.Backend.Voices);
        Assert.Contains(kit.Fixture.Log.Warnings, w => w.Contains("disabled audio source"));

        effects.Enabled = true;
        effects.PlayOneShot(AudioTestKit.Clip("door", 1f));
        GameObject.DestroyImmediate(effects.GameObject);
        Assert.Empty(kit.Backend.Voices);
    }

    [Fact]
    public void A_clip_whose_data_cannot_play_fails_to_load_and_plays_nothing()
    {
        var kit = new AudioTestKit();
        var effects = kit.Source();
        // A single NaN among the samples is enough to fail the whole clip, as is having no
        // samples; both are found when the clip is made, before anything plays it.
        var broken = AudioClip.FromSamples("broken", new[] { 0f, float.NaN, 0f }, 8000);
        var empty = AudioClip.FromSamples("empty", Array.Empty<float>(), 8000);
        Assert.Equal(AudioDataLoadState.Failed, broken.LoadState);
        Assert.Equal(AudioDataLoadState.Failed, empty.LoadState);

        effects.PlayOneShot(broken);
        effects.Clip = empty;
        effects.Play();
        Assert.Empty(kit.Backend.Voices);
        Assert.False(effects.IsPlaying);
    }

    [Fact]
    public void A_channel_never_holds_more_than_its_voice_limit_and_drops_the_oldest_one_shot()
    {
        var kit = new AudioTestKit();
        var effects = kit.Source();
        effects.Clip = AudioTestKit.Clip("hum", 5f);
        effects.Loop = true;
        effects.Play();
        // The looping clip takes one place, leaving MaxVoices - 1 for one-shots. MaxVoices + 3 are
        // started, so four must go: shot0 to shot3. Clips of 5 s rule out any ending by
        // themselves.
        for (var i = 0; i < AudioSource.MaxVoices + 3; i++) effects.PlayOneShot(AudioTestKit.Clip($"shot{i}", 5f));

        Assert.Equal(AudioSource.MaxVoices, effects.VoiceCount);
        Assert.True(effects.IsPlaying);
        Assert.DoesNotContain(kit.Backend.Voices, v => v.Clip.Name is "shot0" or "shot1" or "shot2" or "shot3");
    }

    [Fact]
    public void A_new_backend_takes_over_the_loops_and_the_old_one_is_left_silent()
    {
        var kit = new AudioTestKit();
        var music = kit.Source("Music");
        music.Clip = AudioTestKit.Clip("theme", 4f);
        music.Loop = true;
        music.Play();
        kit.Source().PlayOneShot(AudioTestKit.Clip("door", 1f));

        var next = new SilentAudioBackend();
        kit.Audio.UseBackend(next);
        Assert.Empty(kit.Backend.Voices);
        // Only the loop moves over; the door one-shot is dropped with the old backend.
        var carried = Assert.Single(next.Voices);
        Assert.Equal("theme", carried.Clip.Name);
        Assert.True(carried.Loop);
    }
}
