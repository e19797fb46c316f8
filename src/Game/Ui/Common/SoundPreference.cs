/// <summary>
/// The stored sound switch shared by every settings control (the menu's drawer, the pause screen): "sound"
/// holds 1 for off and 0 for on; a change is saved at once and applied to the mixer.
/// </summary>
public static class SoundPreference
{
    public static bool IsOff => Prefs.Store.GetInt(SoundManager.SoundKey, 0) == 1;

    /// <summary>Flips the switch and returns the stored value (1 off, 0 on).</summary>
    public static int Toggle()
    {
        var value = IsOff ? 0 : 1;
        Prefs.Store.SetInt(SoundManager.SoundKey, value);
        Prefs.Save();
        UiLinks.Sound.ChangedSoundVol(value);
        return value;
    }
}
