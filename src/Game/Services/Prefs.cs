using Ventshade.Platform;
using Ventshade.Platform.Storage;

/// <summary>
/// The preference store of the running game. The desktop program puts the file-backed store in place; tests
/// and tools that set none get an in-memory store of their own.
/// </summary>
public static class Prefs
{
    public static IPreferenceStore Store
    {
        get
        {
            var engine = Engine.Current;
            var store = engine.TryService<IPreferenceStore>();
            if (store is not null) return store;
            store = new InMemoryPreferenceStore();
            engine.SetService(store);
            return store;
        }
    }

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
