using System.Globalization;
using Ventshade.Platform.Storage;

namespace Ventshade.StoreKillProbe;

/// <summary>
/// Saves generation after generation of a store whose every value depends on the generation number, so that
/// a reader can tell a whole generation from a torn one. Prints each generation once it is saved.
/// Usage: Ventshade.StoreKillProbe FOLDER
/// </summary>
public static class Program
{
    public const int MaxKeys = 300;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Ventshade.StoreKillProbe FOLDER");
            return 2;
        }
        var store = PreferenceStore.InFolder(args[0], message => Console.Error.WriteLine("error: " + message));
        for (var generation = store.GetInt("generation") + 1; ; generation++)
        {
            Write(store, generation);
            if (!store.Save()) return 1;
            Console.Out.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Generation n holds min(n, MaxKeys) texts, so the file grows with every save at first.</summary>
    public static int KeyCount(int generation) => Math.Min(generation, MaxKeys);

    public static string ExpectedText(int generation, int key) =>
        string.Create(CultureInfo.InvariantCulture, $"{generation}/{key}/{new string('x', key % 17)}");

    private static void Write(IPreferenceStore store, int generation)
    {
        store.SetInt("generation", generation);
        for (var key = 0; key < KeyCount(generation); key++)
            store.SetString("key" + key.ToString(CultureInfo.InvariantCulture), ExpectedText(generation, key));
        store.SetInt("checksum", generation * 31 + KeyCount(generation));
    }
}
