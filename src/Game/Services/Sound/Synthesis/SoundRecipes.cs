namespace SoundSynthesis;

/// <summary>
/// Every sound the game can synthesise, by the name the sound table uses. Each is made once per process and
/// shared: the same recipe always gives the same samples, and nothing writes to them afterwards.
/// </summary>
public static class SoundRecipes
{
    public const int SampleRate = Track.Rate;

    private static readonly Dictionary<string, Lazy<float[]>> Recipes = new(StringComparer.Ordinal)
    {
        ["door_hiss"] = new(EffectRecipes.DoorHiss),
        ["footstep"] = new(EffectRecipes.Footstep),
        ["vent_clank"] = new(EffectRecipes.VentClank),
        ["kill_stab"] = new(EffectRecipes.KillStab),
        ["coin"] = new(EffectRecipes.Coin),
        ["wheel_spin"] = new(EffectRecipes.WheelSpin),
        ["hammer_smash"] = new(EffectRecipes.HammerSmash),
        ["knife_slash"] = new(EffectRecipes.KnifeSlash),
        ["spray_hiss"] = new(EffectRecipes.SprayHiss),
        ["katana_shing"] = new(EffectRecipes.KatanaShing),
        ["axe_chop"] = new(EffectRecipes.AxeChop),
        ["blade_swoosh"] = new(EffectRecipes.BladeSwoosh),
        ["mace_thud"] = new(EffectRecipes.MaceThud),
        ["level_theme"] = new(MusicRecipes.LevelTheme),
        ["win_fanfare"] = new(MusicRecipes.WinFanfare),
        ["lose_sting"] = new(MusicRecipes.LoseSting),
        ["revive_tension"] = new(MusicRecipes.ReviveTension),
    };

    public static IEnumerable<string> Names => Recipes.Keys;

    public static bool Exists(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// Starts making every sound on worker threads, so that the music (the slow part) is ready by the time the
    /// main scene asks for it. The work touches no engine state; asking for a sound still being made waits for it.
    /// </summary>
    public static void WarmUpInBackground() =>
        Task.Run(() => Parallel.ForEach(Recipes.Values, recipe => _ = recipe.Value));

    /// <summary>The samples of a recipe (mono, <see cref="SampleRate"/>), made on first use.</summary>
    /// <exception cref="KeyNotFoundException">No recipe has that name.</exception>
    public static ReadOnlyMemory<float> Samples(string name) => Recipes[name].Value;
}
