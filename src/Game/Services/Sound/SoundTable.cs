using SoundSynthesis;
using Ventshade.Platform.Data;

/// <summary>
/// data/sounds.json: which synthesised sound each <see cref="SoundType"/> and each weapon plays, the weapons'
/// delays, the two channels' volumes and the music the main scene opens with.
/// </summary>
public sealed class SoundTable
{
    public const string FileName = "sounds.json";

    /// <summary>Sound type to the name of its recipe.</summary>
    public required Dictionary<SoundType, string> sounds;

    public required Dictionary<EquipType, WeaponSound> weapons;

    /// <summary>Volume of the music channel, 0..1.</summary>
    public float musicVolume = 0.6f;

    /// <summary>Volume of the effects channel, 0..1.</summary>
    public float effectsVolume = 1f;

    /// <summary>Whether the music channel repeats its clip.</summary>
    public bool musicLoops = true;

    /// <summary>Played on the music channel when the main scene starts; null starts in silence.</summary>
    public SoundType? startMusic;

    public sealed class WeaponSound
    {
        public required string clip;

        public float timedelay;
    }

    public static SoundTable Load(DataLoader loader) => loader.Load<SoundTable>(FileName, Validate);

    public static void Validate(SoundTable table, DataValidator v)
    {
        foreach (var (type, recipe) in table.sounds)
            v.Require(SoundRecipes.Exists(recipe), $"$.sounds.{type}", $"no sound is synthesised under the name \"{recipe}\"");
        foreach (var (weapon, sound) in table.weapons)
        {
            var at = $"$.weapons.{weapon}";
            v.Require(weapon != EquipType.None, at, "None is no weapon and plays no hit sound");
            v.Require(SoundRecipes.Exists(sound.clip), at + ".clip", $"no sound is synthesised under the name \"{sound.clip}\"");
            v.Require(float.IsFinite(sound.timedelay) && sound.timedelay is >= 0 and <= 5, at + ".timedelay", "must be 0 to 5 seconds");
        }
        v.Require(table.musicVolume is >= 0 and <= 1, "$.musicVolume", "must be 0 to 1");
        v.Require(table.effectsVolume is >= 0 and <= 1, "$.effectsVolume", "must be 0 to 1");
        if (table.startMusic is { } start)
            v.Require(table.sounds.ContainsKey(start), "$.startMusic", $"{start} has no sound in $.sounds");
    }
}
