using System.Collections;
using System.Text.Json.Nodes;
using SoundSynthesis;
using Ventshade.Platform.Audio;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Zentrik.Ads;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Singleton;

/// <summary>
/// The game's sound: named sounds on a music channel and an overlapping effects channel, each weapon's hit
/// after its delay, and muting through the mixer's two levels for the player's setting, adverts and the
/// background. The mixer is either silent or on; the last call wins.
/// </summary>
public sealed class SoundManager : SerializedSingleton<SoundManager>, IReportsState
{
    /// <summary>The mixer levels for "off" and "on", in decibels.</summary>
    public const float SilentDecibels = -80f;
    public const float OnDecibels = 10f;

    /// <summary>The stored setting: 1 means the player switched sound off.</summary>
    public const string SoundKey = "sound";

    private const string CrossFadeRoutine = "ChangeBackgroundMusic";

    public required AudioMixer audioMixer;

    /// <summary>The effects channel.</summary>
    public required AudioSource audioSource;

    /// <summary>The music channel.</summary>
    public required AudioSource audioMusic;

    public Dictionary<SoundType, AudioClip> dic_sound = [];

    public Dictionary<EquipType, SoundInfor> dic_equip = [];

    public string musicVol = AudioMixer.MusicVolume;

    public string sfxVol = AudioMixer.EffectsVolume;

    /// <summary>The music the scene opens with (a designer value); null starts in silence.</summary>
    public SoundType? startMusic;

    /// <summary>Builds the manager with its two channels and every clip of the table.</summary>
    public static SoundManager Create(SoundTable table, Transform? parent = null)
    {
        var go = new GameObject("SoundManager", parent);
        var effects = go.AddComponent(new AudioSource { Volume = table.effectsVolume });
        var music = go.AddComponent(new AudioSource { Volume = table.musicVolume, Loop = table.musicLoops });
        var mixer = go.Engine.Audio().Mixer;
        effects.Output = mixer.FindGroup("Effects");
        music.Output = mixer.FindGroup("Music");
        var manager = go.AddComponent(new SoundManager
        {
            audioMixer = mixer,
            audioSource = effects,
            audioMusic = music,
            startMusic = table.startMusic,
        });
        foreach (var (type, recipe) in table.sounds) manager.dic_sound[type] = Clip(recipe);
        foreach (var (weapon, sound) in table.weapons)
            manager.dic_equip[weapon] = new SoundInfor { clip = Clip(sound.clip), timedelay = sound.timedelay };
        return manager;
    }

    public override void Init()
    {
        EventManager.Instance.AddListener<AdsStartEvent>(OnAds);
        EventManager.Instance.AddListener<AdsCloseEvent>(OffAds);
    }

    protected override void Start()
    {
        if (startMusic is { } music) PlayBG(music);
    }

    protected override void OnDestroy()
    {
        // The bus outlives the scene; a destroyed manager must not keep answering it.
        EventManager.Instance.RemoveListener<AdsStartEvent>(OnAds);
        EventManager.Instance.RemoveListener<AdsCloseEvent>(OffAds);
    }

    /// <summary>Puts the type's clip on the music channel from its start. The last two arguments do nothing.</summary>
    public void PlayBG(SoundType type, bool isReplay = false, float time = 0)
    {
        if (!dic_sound.TryGetValue(type, out var clip)) return;
        audioMusic.Clip = clip;
        audioMusic.Play();
    }

    /// <summary>Plays the type's clip once over whatever the effects channel is playing.</summary>
    public void PlayOnShot(SoundType type)
    {
        if (!dic_sound.TryGetValue(type, out var clip)) return;
        audioSource.PlayOneShot(clip);
    }

    /// <summary>Plays the weapon's hit sound after its delay in real seconds.</summary>
    public void PlayShotEquip(EquipType equipType)
    {
        if (!dic_equip.TryGetValue(equipType, out var info) || info.clip is null) return;
        if (info.timedelay <= 0)
        {
            audioSource.PlayOneShot(info.clip);
            return;
        }
        StartRoutine(PlayAfter(info), "PlayShotEquip");
    }

    /// <summary>Fades the music down, swaps in the type's clip (looping) and fades up to <paramref name="volume"/>.</summary>
    public void ChangeBackgroundMusic(SoundType type, float volume, bool isLoop)
    {
        if (!audioMusic.IsActiveAndEnabled) return;
        if (!dic_sound.TryGetValue(type, out var clip)) return;
        if (!clip.IsLoaded) clip.LoadAudioData();
        // A newer change wins: the fade of an older one must not put its clip back on afterwards.
        StopRoutine(CrossFadeRoutine);
        Engine.Tweens().Kill(audioMusic);
        StartRoutine(CrossFade(clip, volume), CrossFadeRoutine);
    }

    /// <summary>1 silences both levels; anything else turns both on.</summary>
    public void ChangedSoundVol(int value)
    {
        audioMixer.SetFloat(musicVol, value == 1 ? SilentDecibels : OnDecibels + LevelDecibels(musicLevel));
        audioMixer.SetFloat(sfxVol, value == 1 ? SilentDecibels : OnDecibels + LevelDecibels(effectsLevel));
    }

    /// <summary>The player's music and effects levels (0..1) under the on level; full by default.</summary>
    public float musicLevel = 1f;

    public float effectsLevel = 1f;

    /// <summary>Takes the settings screen's levels and applies them unless sound is off or an advert holds it silent.</summary>
    public void SetLevels(float music, float effects)
    {
        musicLevel = music;
        effectsLevel = effects;
        if (AdManager.Instance?.AdsModule is ApplovinModule { IsShowingFullScreen: true }) return;
        OnSound();
    }

    private static float LevelDecibels(float level) => level <= 0.001f ? SilentDecibels - OnDecibels : 20f * MathF.Log10(level);

    /// <summary>Turns sound back on unless the player has switched it off.</summary>
    public void OnSound()
    {
        if (Prefs.Store.GetInt(SoundKey, 0) == 1) return;
        ChangedSoundVol(0);
    }

    public void OnAds(AdsStartEvent e) => ChangedSoundVol(1);

    public void OffAds(AdsCloseEvent e) => OnSound();

    public void ReportState(JsonObject state)
    {
        var mixer = new JsonObject();
        foreach (var (name, db) in audioMixer.Parameters) mixer[name] = db;
        var audio = Engine.Audio();
        state["sound"] = new JsonObject
        {
            ["mixer"] = mixer,
            ["setting"] = Prefs.Store.GetInt(SoundKey, 0),
            ["music"] = audioMusic is { IsPlaying: true } ? audioMusic.Clip?.Name : null,
            ["effectsPlaying"] = audioSource.VoiceCount,
            ["backend"] = audio.Backend.Name,
            ["audible"] = audio.Backend.IsAudible,
        };
    }

    private IEnumerator PlayAfter(SoundInfor info)
    {
        yield return new WaitForSecondsRealtime(info.timedelay);
        audioSource.PlayOneShot(info.clip);
    }

    private IEnumerator CrossFade(AudioClip clip, float volume)
    {
        var music = audioMusic;
        if (clip.LoadState == AudioDataLoadState.Failed)
        {
            // Waiting for a clip that cannot load would hold the music change for ever.
            Engine.Log.Warning($"Music clip '{clip.Name}' could not be loaded; the music stays as it is");
            yield break;
        }
        yield return new WaitUntil(() => clip.IsLoaded);
        music.Loop = true;
        var down = Tween.To(() => music.Volume, v => music.Volume = v, 0.1f, 1f).SetTarget(music);
        yield return new WaitWhile(() => down.IsActive);
        music.Clip = clip;
        music.Play();
        Tween.To(() => music.Volume, v => music.Volume = v, volume, 1f).SetTarget(music);
    }

    private static AudioClip Clip(string recipe) =>
        AudioClip.FromSamples(recipe, SoundRecipes.Samples(recipe), SoundRecipes.SampleRate);
}
