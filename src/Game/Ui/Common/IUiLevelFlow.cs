/// <summary>What the screens ask of the level flow: ending, retrying, skipping and advancing levels, the revive.</summary>
public interface IUiLevelFlow
{
    /// <summary>Losses in a row: the lose screen adds one, the level-complete screen resets it.</summary>
    int CountGameOver { get; set; }

    /// <summary>The level being played (1 and up).</summary>
    int Level { get; }

    /// <summary>What killed the player in this attempt (none while he lives).</summary>
    DeathCause LastDeath => DeathCause.None;

    /// <summary>The kind of the room now loaded.</summary>
    TypeLevel RoomType { get; }

    void EndGame(bool isWin);

    void NextLevel();

    void Retry();

    void OnClickSkip();

    /// <summary>Brings the caught player back at the spawn point (after a rewarded advert).</summary>
    void Revival();

    /// <summary>Gives the character its booster (after a rewarded advert).</summary>
    void SetBooster();

    /// <summary>The bonus room of this level is done (after its result is paid): the regular room follows.</summary>
    void CompleteBonus()
    {
    }

    /// <summary>Stores the bonus of this level as played with the takings just paid, staying in the room.</summary>
    void MarkBonusDone()
    {
    }
}
