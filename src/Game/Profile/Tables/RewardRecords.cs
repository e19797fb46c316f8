using System.Text.Json.Serialization;
using Ventshade.Platform;
using Ventshade.Platform.Randomness;

// The prize rules of the hammer-smash room and what they draw.

/// <summary>A drawn prize, handed to the screen that shows and pays it.</summary>
public sealed class ResultReward
{
    public RewardItemType Type;

    /// <summary>The hat, skin or pet type value, or the hammer kind.</summary>
    public int Id;

    public int Count;

    /// <summary>Sprite name, filled in by the screen.</summary>
    [JsonIgnore] public string? Sprite;
}

public sealed class RewardGold
{
    public int Gold;

    public ResultReward GetResult() => new() { Type = RewardItemType.Gold, Count = Gold };
}

public sealed class RewardVideo1
{
    public bool IsEnableHammer = true;
    public HammerType HammerType;
    public int Count;
    public RewardGold RewardGold = new();

    public ResultReward GetResult() => IsEnableHammer
        ? new ResultReward { Type = RewardItemType.Hammer, Id = (int)HammerType, Count = Count }
        : RewardGold.GetResult();
}

/// <summary>A costume kind a draw may give.</summary>
public sealed class RewardInfo
{
    public RewardItemType rewardType;
    public HatType hatType;
    public SkinType skinType;
}

public sealed class RewardVideo2
{
    public RewardInfo[] ItemTypes = [];
    public int CountItem;

    /// <summary>Carried with the data; not read.</summary>
    public PetType PetType;

    /// <summary>What is given when no costume is left to win.</summary>
    public RewardVideo1 Reward = new();

    public ResultReward GetResult(DataCollection collection, PlayerProfile profile) =>
        GetResult(collection, profile, Engine.Current.Random);

    /// <summary>
    /// A hat or skin the player can still win (kind drawn first, then the item), else a pet, else the
    /// fallback rule.
    /// </summary>
    public ResultReward GetResult(DataCollection collection, PlayerProfile profile, IRandom random)
    {
        var candidates = new List<(RewardItemType Type, List<DecoData> Items)>();
        foreach (var info in ItemTypes)
        {
            var pair = info.rewardType switch
            {
                RewardItemType.Skin => collection.GetAllSkinReward(profile),
                RewardItemType.Hat => collection.GetAllHatReward(profile),
                _ => (RewardItemType.None, new List<DecoData>()),
            };
            if (pair.Item2.Count > 0) candidates.Add(pair);
        }
        if (candidates.Count > 0)
        {
            var (type, items) = candidates[random.Range(0, candidates.Count)];
            var row = items[random.Range(0, items.Count)];
            return new ResultReward { Type = type, Id = row.GetCustome(), Count = CountItem };
        }
        var pets = collection.GetAllPetReward(profile).Items;
        if (pets.Count > 0)
        {
            var row = pets[random.Range(0, pets.Count)];
            return new ResultReward { Type = RewardItemType.Pet, Id = row.GetCustome(), Count = CountItem };
        }
        return Reward.GetResult();
    }
}

/// <summary>The hammer-smash room's three prize rules.</summary>
public sealed class MashingHammerData
{
    public MashingHammerDataInfo Data = new();
}

public sealed class MashingHammerDataInfo
{
    /// <summary>The first tank.</summary>
    public RewardGold freeReward = new();

    /// <summary>The second tank.</summary>
    public RewardVideo1 videoReward1 = new();

    /// <summary>The third tank.</summary>
    public RewardVideo2 videoReward2 = new();
}
