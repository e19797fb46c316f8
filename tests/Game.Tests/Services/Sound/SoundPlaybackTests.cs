/*
 * Plays sounds in the booted game and checks them at two levels: the sound manager's clip tables
 * and sources, and the voices the audio backend holds. Music is one looping voice that is replaced
 * on a change, while effects are laid over it. Weapon delays and music fades only progress as
 * frames run, so those tests step a counted number of frames, 60 to the second, and look before
 * and after the expected moment.
 */
using Ventshade.Platform.Audio;

namespace Ventshade.Game.Tests.Services.Sound;

public class SoundPlaybackTests
{
    [Fact]
    public void Every_sound_type_and_every_weapon_has_its_own_synthesised_clip()
    {
        var kit = new SoundTestKit();
        // Walking the enums means a newly added sound or weapon without a clip fails here; None is
        // left out because it has no sound.
        var clips = Enum.GetValues<SoundType>().Select(t => kit.Sound.dic_sound[t])
            .Concat(Enum.GetValues<EquipType>().Where(e => e != EquipType.None).Select(e => kit.Sound.dic_equip[e].clip!))
            .ToList();

        Assert.All(clips, c => Assert.True(c.IsLoaded && c.Length > 0.05f, c.ToString()));
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        // This compares which buffer each clip uses, not the sample values, so it catches two
        // differently named clips sharing one buffer.
        Assert.Equal(clips.Count, clips.Select(c => c.Samples).Distinct().Count());
        Assert.All(clips, c => Assert.InRange(Peak(c), 0.2f, 0.9f)); // audible, with headroom
    }

    [Fact]
    public void The_level_music_starts_with_the_main_scene_and_loops()
    {
        var kit = new SoundTestKit();
        var music = kit.Sound.audioMusic;
        Assert.True(music.IsPlaying);
        Assert.Equal(kit.Sound.dic_sound[SoundType.BG], music.Clip);
        Assert.True(Assert.Single(kit.VoicesOf("level_theme")).Loop);

        kit.Sound.PlayBG(SoundType.Win);
        // Only one looping voice may remain, which shows that the fanfare replaced the theme
        // instead of playing over it.
        Assert.Equal("win_fanfare", Assert.Single(kit.Backend.Voices, v => v.Loop).Clip.Name);
        Assert.Equal(0f, music.Time);
    }

    [Fact]
    public void Five_coins_in_one_frame_all_play_over_the_music()
    {
        var kit = new SoundTestKit();
        // No frame runs between the calls, so a coin that restarted or replaced the one before
        // would leave fewer than five voices.
        for (var i = 0; i < 5; i++) kit.Sound.PlayOnShot(SoundType.Gold_coin);

        Assert.Equal(5, kit.VoicesOf("coin").Count());
        Assert.Single(kit.VoicesOf("level_theme"));
        kit.Game.RunFrames(1);
        Assert.Equal(5, kit.Sound.audioSource.VoiceCount);
    }

    [Fact]
    public void A_type_or_weapon_without_a_clip_plays_nothing_on_either_channel()
    {
        var kit = new SoundTestKit();
        kit.Sound.dic_sound.Remove(SoundType.Win);
        kit.Sound.dic_sound.Remove(SoundType.Kill);
        kit.Sound.dic_equip.Remove(EquipType.Axe);
        // Copied to a list so that later changes to the backend's voices cannot alter what they
        // are compared with.
        var before = kit.Backend.Voices.ToList();

        kit.Sound.PlayBG(SoundType.Win);
        kit.Sound.PlayOnShot(SoundType.Kill);
        kit.Sound.PlayShotEquip(EquipType.Axe);
        kit.Sound.PlayShotEquip(EquipType.None);
        // A second of frames gives a delayed weapon hit time to show up if one was wrongly queued.
        kit.Game.RunFrames(60);

        Assert.Equal(before, kit.Backend.Voices);
        Assert.Equal("level_theme", kit.Sound.audioMusic.Clip!.Name);
    }

    [Fact]
    public void A_weapon_hit_lands_after_its_delay_in_real_time_even_while_the_game_is_paused()
    {
        var kit = new SoundTestKit();
        kit.Sound.dic_equip[EquipType.Mace].timedelay = 0.5f;
        // With game time stopped, a delay counted in scaled time would never run out.
        kit.Game.Engine.Time.TimeScale = 0;

        kit.Sound.PlayShotEquip(EquipType.Mace);
        // 25 frames are about 0.42 seconds, just short of the 0.5 delay; the 10 more below bring
        // it to about 0.58.
        kit.Game.RunFrames(25);
        Assert.Empty(kit.VoicesOf("mace_thud"));
        kit.Game.RunFrames(10);
        Assert.Single(kit.VoicesOf("mace_thud"));
    }

    [Fact]
    public void The_characters_footsteps_and_weapon_hits_reach_the_effects_channel_through_the_level()
    {
        var kit = new SoundTestKit();
        var level = PlayerLevel.For(kit.Game.Engine);
        level.PlaySound(PlayerSounds.FootStep);
        // A name with no sound behind it must pass without an error and add no second footstep.
        level.PlaySound("Whistle");
        level.PlayShotEquip(EquipType.Knife);
        Assert.Single(kit.VoicesOf("footstep"));
        // The knife's hit waits for its own delay, so it needs some frames before its voice
        // exists.
        kit.Game.RunFrames(10);
        Assert.Single(kit.VoicesOf("knife_slash"));
    }

    [Fact]
    public void A_music_change_fades_down_swaps_the_clip_and_fades_up_and_the_newest_change_wins()
    {
        var kit = new SoundTestKit();
        var music = kit.Sound.audioMusic;
        kit.Sound.ChangeBackgroundMusic(SoundType.Lose, 0.3f, isLoop: false);
        // Half a second in, the old clip is still fading down; the swap comes only after that, so
        // the next change arrives in the middle of a fade.
        kit.Game.RunFrames(30);
        Assert.Equal("level_theme", music.Clip!.Name);
        Assert.InRange(music.Volume, 0.11f, 0.5f);

        kit.Sound.ChangeBackgroundMusic(SoundType.Revive, 0.8f, isLoop: false);
        // 2.5 seconds are enough for both fades. Had the first change survived, its clip or its
        // 0.3 volume could show up here.
        kit.Game.RunFrames(150);
        Assert.Equal("revive_tension", music.Clip!.Name);
        // The music source keeps looping although both changes passed isLoop: false, so the single
        // looping voice below is the music.
        Assert.True(music.Loop);
        Assert.Equal(0.8f, music.Volume, 3);
        Assert.Equal("revive_tension", Assert.Single(kit.Backend.Voices, v => v.Loop).Clip.Name);

        // A change asked for while the music source is disabled leaves the clip as it was.
        music.Enabled = false;
        kit.Sound.ChangeBackgroundMusic(SoundType.Win, 1f, true);
        kit.Game.RunFrames(150);
        Assert.Equal("revive_tension", music.Clip!.Name);
    }

    [Fact]
    public void The_state_snapshot_carries_the_mixer_levels_and_what_plays()
    {
        var kit = new SoundTestKit();
        // Passing 1 mutes: both mixer levels drop to -80. The theme is still reported as playing,
        // only not audible.
        kit.Sound.ChangedSoundVol(1);
        var state = GameStateSnapshot.Capture(kit.Game.Engine)["sound"]!;
        Assert.Equal(-80f, state["mixer"]!["musicVol"]!.GetValue<float>());
        Assert.Equal(-80f, state["mixer"]!["sfxVol"]!.GetValue<float>());
        Assert.Equal("level_theme", state["music"]!.GetValue<string>());
        Assert.False(state["audible"]!.GetValue<bool>());
    }

    private static float Peak(AudioClip clip)
    {
        // Samples swing both ways round zero, so the absolute value counts; an empty clip gives 0
        // and fails the 0.2 lower bound.
        var peak = 0f;
        foreach (var s in clip.Samples.Span) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
