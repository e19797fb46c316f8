using Ventshade.Platform;
using Ventshade.Platform.Storage;

/// <summary>
/// The preference store of the running game, put in place once at boot: the file-backed store in the save
/// folder, or one in memory for tests and tools.
/// </summary>
public static class Prefs
{
    /// <summary>The store the boot put in place (<see cref="Use"/>); none is a missed wire and fails at once.</summary>
    public static IPreferenceStore Store =>
        Engine.Current.TryService<IPreferenceStore>() ?? throw new InvalidOperationException("no preference store is registered: the game's boot puts one in place (Prefs.Use)");

    public static void Use(Engine engine, IPreferenceStore store) => engine.SetService(store);

    /// <summary>Writes the store to disk now; a feature calls this right after a key it writes "at once". A
    /// failure has been logged by the store; the player is told on screen, and the game plays on.</summary>
    public static bool Save()
    {
        if (Store.Save()) return true;
        SaveFailureNotice.Report(Engine.Current);
        return false;
    }
}
