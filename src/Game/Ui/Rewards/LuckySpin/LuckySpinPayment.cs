/// <summary>Pays a wheel or milestone prize into the profile (in memory; the caller saves).</summary>
public static class LuckySpinPayment
{
    public static void Pay(PlayerProfile profile, LuckySpinItemData prize)
    {
        switch (prize.Type)
        {
            case RewardItemType.Gold:
                // Counted now, so it is saved with the spin; the counters hear of it when the coins land.
                var r = profile.ResourceProfile;
                r.Gold = (int)Math.Clamp((long)r.Gold + prize.Number, 0, int.MaxValue);
                break;
            case RewardItemType.Hammer:
                profile.HammerProfile.UpgradeCount(HammerType.HammerNormal, prize.Number);
                break;
            case RewardItemType.Hat or RewardItemType.Skin or RewardItemType.Pet:
                profile.BuyCustomer(prize, 0);
                break;
        }
    }
}
