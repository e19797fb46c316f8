using Ventshade.Platform.Data;

/// <summary>
/// Every designer table the game holds for the whole run: the tuning record, the costume, weapon and hammer
/// tables, the crew colours, shared sprites and the hammer-smash prizes.
/// </summary>
public sealed record GameData(
    GameConfig GameConfig,
    DataCollection DataCollection,
    MaterialsConfig MaterialsConfig,
    EquipmentData EquipmentData,
    HammerData HammerData,
    SpritesData SpritesData,
    MashingHammerData MashingHammerData)
{
    public const string GameConfigFile = "game_config.json";
    public const string HatsFile = "items/hats.json";
    public const string SkinsFile = "items/skins.json";
    public const string PetsFile = "items/pets.json";
    public const string EquipmentFile = "items/equipment.json";
    public const string HammersFile = "items/hammers.json";
    public const string MaterialsFile = "items/materials.json";
    public const string SpritesFile = "items/sprites.json";
    public const string MashingHammerFile = "items/mashing_hammer.json";
    public const string DailyRewardFile = "items/daily_reward.json";
    public const string HandPointerFile = "hand_pointer.json";

    /// <summary>Every file read by <see cref="Load"/>, relative to the data folder.</summary>
    public static readonly IReadOnlyList<string> Files =
    [
        GameConfigFile, HatsFile, SkinsFile, PetsFile, EquipmentFile, HammersFile, MaterialsFile, SpritesFile,
        MashingHammerFile, DailyRewardFile, HandPointerFile,
    ];

    public DailyRewardData DailyRewardData { get; init; } = new();

    public HandSettings HandSettings { get; init; } = new();

    /// <summary>Reads and checks every table.</summary>
    /// <exception cref="DataException">A file is missing, malformed or fails its checks; the message names
    /// the file, the JSON path and the problem.</exception>
    public static GameData Load(DataLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var config = loader.Load<GameConfig>(GameConfigFile, GameDataRules.Check);
        var hats = loader.Load<HatData>(HatsFile, (t, v) => GameDataRules.CheckCostumes<HatType>(t.DecoData, CustomeType.HatType, v));
        var skins = loader.Load<SkinData>(SkinsFile, (t, v) => GameDataRules.CheckCostumes<SkinType>(t.DecoData, CustomeType.SkinType, v));
        var pets = loader.Load<PetData>(PetsFile, (t, v) => GameDataRules.CheckCostumes<PetType>(t.DecoData, CustomeType.PetTye, v));
        var equipment = loader.Load<EquipmentData>(EquipmentFile, GameDataRules.Check);
        var hammers = loader.Load<HammerData>(HammersFile, GameDataRules.Check);
        var materials = loader.Load<MaterialsConfig>(MaterialsFile, GameDataRules.Check);
        var sprites = loader.Load<SpritesData>(SpritesFile, GameDataRules.Check);
        var mashing = loader.Load<MashingHammerData>(MashingHammerFile, GameDataRules.Check);
        return new GameData(config, new DataCollection(hats, skins, pets), materials, equipment, hammers, sprites, mashing)
        {
            DailyRewardData = loader.Load<DailyRewardData>(DailyRewardFile, DailyRewardData.Check),
            HandSettings = loader.Load<HandSettings>(HandPointerFile, HandSettings.Check),
        };
    }
}
