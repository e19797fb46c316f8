/// <summary>The stored player profile's resource record, as the level flow moves it.</summary>
public sealed class ProfileProgress : IPlayerProgress
{
    /// <summary>
    /// Looked up afresh on each use, so a profile that appears later is picked up; until then Level
    /// reads as the minimum and changes do nothing.
    /// </summary>
    private static ResourceProfile? Resources => GameManager.Instance?.PlayerProfile?.ResourceProfile;

    public int Level => Resources?.Level ?? ResourceProfile.MinLevel;

    public void ChangeLevel(int delta) => Resources?.ChangeLevel(delta);

    public void SetLevelAndStore(int level)
    {
        if (GameManager.Instance?.PlayerProfile is not { } profile) return;
        profile.ResourceProfile.Level = Math.Max(ResourceProfile.MinLevel, level);
        // Writes the whole resource record, so the other values in it are stored along with the
        // level.
        profile.SetStringAtOnce(PlayerPrefsParamater.ResourceProfile, ResourceRecordJson.Format(profile.ResourceProfile));
    }

    public void ChangeGold(int amount) => Resources?.ChangeGold(amount);
}
