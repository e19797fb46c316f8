/// <summary>
/// The three costume tables, with the costumes that unlock by level in the order the player reaches them,
/// and every costume by its type's name.
/// </summary>
public sealed class DataCollection
{
    public List<DecoData> alldecodata = [];
    public HatData hatData = new();
    public SkinData skinData = new();
    public PetData petData = new();
    public Dictionary<string, DecoData> dic_decodata = [];

    public DataCollection()
    {
    }

    public DataCollection(HatData hatData, SkinData skinData, PetData petData)
    {
        this.hatData = hatData;
        this.skinData = skinData;
        this.petData = petData;
        LoadAllData();
    }

    public void LoadAllData()
    {
        var byLevel = new List<DecoData>();
        dic_decodata = [];
        foreach (var row in hatData.DecoData.Concat(skinData.DecoData).Concat(petData.DecoData))
        {
            if (row.LevelUnlock != 1) byLevel.Add(row);
            dic_decodata[row.GetName()] = row;
        }
        // A stable order: costumes unlocking at the same level stay hats, then skins, then pets.
        alldecodata = byLevel.OrderBy(row => row.LevelUnlock).ToList();
    }

    public (RewardItemType Type, List<DecoData> Items) GetAllHatReward(PlayerProfile profile) =>
        (RewardItemType.Hat, Winnable(hatData.DecoData, profile.HatProfile.decoinfor, profile.ResourceProfile.Level));

    public (RewardItemType Type, List<DecoData> Items) GetAllSkinReward(PlayerProfile profile) =>
        (RewardItemType.Skin, Winnable(skinData.DecoData, profile.SkinProfile.decoinfor, profile.ResourceProfile.Level));

    public (RewardItemType Type, List<DecoData> Items) GetAllPetReward(PlayerProfile profile) =>
        (RewardItemType.Pet, Winnable(petData.DecoData, profile.PetProfile.decoinfor, profile.ResourceProfile.Level));

    /// <summary>The costume row of a wheel prize, or null for gold, hammers and none.</summary>
    public DecoData? GetDecoData(LuckySpinItemData luckySpinItemData)
    {
        var name = luckySpinItemData.Type switch
        {
            RewardItemType.Hat => luckySpinItemData.HatType.ToString(),
            RewardItemType.Skin => luckySpinItemData.SkinType.ToString(),
            RewardItemType.Pet => luckySpinItemData.PetType.ToString(),
            _ => "",
        };
        return dic_decodata.GetValueOrDefault(name);
    }

    /// <summary>The costume row of a reward's kind and id, or null when the reward is not a costume.</summary>
    public DecoData? GetDecoData(RewardItemType type, int id)
    {
        var rows = type switch
        {
            RewardItemType.Hat => hatData.DecoData,
            RewardItemType.Skin => skinData.DecoData,
            RewardItemType.Pet => petData.DecoData,
            _ => null,
        };
        return rows is not null && id >= 0 && id < rows.Count ? rows[id] : null;
    }

    // Offered below the player's level and not owned yet, in table order.
    private static List<DecoData> Winnable(List<DecoData> rows, List<DecoInfor> state, int level)
    {
        var result = new List<DecoData>();
        for (var i = 0; i < rows.Count; i++)
        {
            var owned = i < state.Count && state[i].IsUnlock;
            if (rows[i].LevelUnlock < level && !owned) result.Add(rows[i]);
        }
        return result;
    }
}
