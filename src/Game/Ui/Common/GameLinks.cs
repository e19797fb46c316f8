/*
 * Lets the screens drive the running game through narrow interfaces: three adapters pass each call
 * straight to the level controller, the advert manager or the sound manager given to their
 * constructors. They keep no state of their own, so a count set through one is at once the game's
 * own count. The level adapter also fills in plain answers while no room or character exists.
 */
using Zentrik.Ads;

/// <summary>The level flow of the running game, as the screens see it.</summary>
public sealed class LevelFlowLink(GameController flow) : IUiLevelFlow
{
    public int CountGameOver
    {
        get => flow.CountGameOver;
        set => flow.CountGameOver = value;
    }

    public int Level => flow.Level;

    /// <summary>
    /// With no room loaded this reads as an ordinary level, so callers need no null check.
    /// </summary>
    public TypeLevel RoomType => flow.Room?.Type ?? TypeLevel.Level;

    /// <summary>
    /// The pattern rejects a missing character and a destroyed one alike; both read as no cause.
    /// </summary>
    public DeathCause LastDeath => flow.character is { IsDestroyed: false } c ? c.LastDeath : DeathCause.None;

    public void EndGame(bool isWin) => flow.EndGame(isWin);

    public void NextLevel() => flow.NextLevel();

    public void Retry() => flow.Retry();

    public void OnClickSkip() => flow.OnClickSkip();

    public void Revival() => flow.Revival();

    public void SetBooster() => flow.character?.CharacterController?.SetBooster();

    /// <summary>
    /// The interface gives this and the next method empty default bodies, so dropping either one
    /// here would still compile and its calls would silently do nothing.
    /// </summary>
    public void CompleteBonus() => flow.CompleteBonus();

    public void MarkBonusDone() => flow.MarkBonusDone();
}

/// <summary>The advert manager of the running game.</summary>
public sealed class AdvertsLink(AdManager ads) : IUiAdverts
{
    public bool IsRewardedVideoLoaded() => ads.IsRewardedVideoLoaded();

    public bool CanShowRewardedVideo() => ads.CanShowRewardedVideo();

    public bool ShowRewardedVideo(Action reward, Action? skip, string placement) => ads.ShowRewardedVideo(reward, skip, placement);

    public void ShowInterstitialAds(Action? closed) => ads.ShowInterstitialAds(closed);
}

/// <summary>The sound manager of the running game; names that are no sound type play nothing.</summary>
public sealed class SoundLink(SoundManager sound) : IUiSound
{
    public void PlayMusic(string name)
    {
        // The parse is case-sensitive: a name must be spelled exactly as its enum member.
        if (Enum.TryParse<SoundType>(name, out var type)) sound.PlayBG(type);
    }

    public void PlayEffect(string name)
    {
        if (Enum.TryParse<SoundType>(name, out var type)) sound.PlayOnShot(type);
    }

    public void ChangedSoundVol(int value) => sound.ChangedSoundVol(value);
}
