namespace Ventshade.Platform.Audio;

/// <summary>
/// Groups that sources play through, each with an exposed volume parameter in decibels. The game's mixer has
/// the music group on "musicVol" and the effects group on "sfxVol".
/// </summary>
public sealed class AudioMixer
{
    public const string MusicVolume = "musicVol";
    public const string EffectsVolume = "sfxVol";

    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> _groups = [];

    public AudioMixer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Grows on every change of a parameter, so players know to refresh their levels.</summary>
    public int Revision { get; private set; }

    /// <summary>The mixer every game gets: "Music" on "musicVol" and "Effects" on "sfxVol", both at 0 dB.</summary>
    public static AudioMixer CreateGameMixer()
    {
        var mixer = new AudioMixer("GameMixer");
        mixer.AddGroup("Music", MusicVolume);
        mixer.AddGroup("Effects", EffectsVolume);
        return mixer;
    }

    /// <exception cref="ArgumentException">A group of that name exists already.</exception>
    public AudioMixerGroup AddGroup(string name, string volumeParameter, float decibels = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(volumeParameter);
        if (FindGroup(name) is not null) throw new ArgumentException($"the mixer already has a group \"{name}\"", nameof(name));
        var group = new AudioMixerGroup(this, name, volumeParameter);
        _groups.Add(group);
        if (!_parameters.ContainsKey(volumeParameter)) _parameters[volumeParameter] = Clamp(decibels);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>Sets an exposed parameter, kept within the mixer's range; false when there is no such parameter.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_parameters.ContainsKey(name) || float.IsNaN(decibels)) return false;
        var value = Clamp(decibels);
        if (_parameters[name] == value) return true;
        _parameters[name] = value;
        Revision++;
        return true;
    }

    public bool GetFloat(string name, out float decibels) => _parameters.TryGetValue(name, out decibels);

    /// <summary>Every exposed parameter and its value, in name order (for state reports).</summary>
    public IEnumerable<KeyValuePair<string, float>> Parameters => _parameters.OrderBy(p => p.Key, StringComparer.Ordinal);

    private static float Clamp(float decibels) => Math.Clamp(decibels, Decibels.Silence, Decibels.Max);
}

/// <summary>A channel of the mixer; its level is the mixer's parameter of the group.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public string VolumeParameter { get; }

    public float Decibels => Mixer.GetFloat(VolumeParameter, out var db) ? db : 0f;
}
