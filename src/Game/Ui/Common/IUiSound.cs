/// <summary>The sounds the screens play, by the names of the game's sound table.</summary>
public interface IUiSound
{
    /// <summary>Puts a clip on the music channel from its start.</summary>
    void PlayMusic(string sound);

    /// <summary>Plays a clip once on the effects channel.</summary>
    void PlayEffect(string sound);

    /// <summary>1 silences the mixer; anything else turns it on.</summary>
    void ChangedSoundVol(int value);
}

/// <summary>Names of the sounds the screens play.</summary>
public static class UiSounds
{
    public const string BG = "BG";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Revive = "Revive";
    public const string GoldCoin = "Gold_coin";
}
