/*
 * Exercises PreferenceStore against real files in a temporary folder. Tests change values through
 * one store, save, and then usually read through a new store from Open, so that what they see came
 * off the disk. The damage tests first lay down a main file and a backup with SaveGenerations,
 * alter those files directly, and only then open the store. Messages from the stores collect in
 * _errors, so an empty list is itself a checked result. xUnit builds a new instance for each test,
 * so neither folder nor messages carry over.
 */
using System.Globalization;
using System.Text;
using Ventshade.Platform.Storage;

namespace Ventshade.Platform.Tests.Storage;

public sealed class PreferenceStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _errors = [];

    private string MainFile => _folder.File("prefs.json");

    private PreferenceStore Open() => PreferenceStore.InFolder(_folder.Path, _errors.Add);

    /// <summary>
    /// Stores a number and a name derived from it, so a load that mixed two saves would show, for
    /// example, 2 beside "gen1". It changes memory only; the caller must still call Save.
    /// </summary>
    private static void WriteGeneration(IPreferenceStore store, int generation)
    {
        store.SetInt("generation", generation);
        store.SetString("name", "gen" + generation.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Values_survive_a_save_and_a_reopen_whatever_the_culture()
    {
        // Put back in the finally block, because the thread may go on to run other tests that
        // format numbers.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // sv-SE writes negative numbers with U+2212, which invariant parsing rejects.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            var store = Open();
            // The two extremes catch a parser that handles the sign apart from the digits:
            // 2147483648 without its minus does not fit an int.
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("negative", -5);
            // An empty string must stay different from a missing key, so below HasKey must be true
            // and the default "absent" must not come back.
            store.SetString("empty", "");
            store.SetString("r_p", "{\"Gold\":120,\"Level\":7,\"Key\":2}");
            store.SetString("unicode", "Zoë \u00e9 \u2212 \U0001F47E \"quoted\" \\ \n");
            store.SetString("key with \"quotes\" and ü", "v");
            Assert.True(store.Save());

            var reopened = Open();

            Assert.Equal(int.MinValue, reopened.GetInt("min"));
            Assert.Equal(int.MaxValue, reopened.GetInt("max"));
            Assert.Equal(-5, reopened.GetInt("negative"));
            Assert.True(reopened.HasKey("empty"));
            Assert.Equal("", reopened.GetString("empty", "absent"));
            Assert.Equal("{\"Gold\":120,\"Level\":7,\"Key\":2}", reopened.GetString("r_p"));
            Assert.Equal("Zoë \u00e9 \u2212 \U0001F47E \"quoted\" \\ \n", reopened.GetString("unicode"));
            Assert.Equal("v", reopened.GetString("key with \"quotes\" and ü"));
            // The "unicode" value holds U+2212 itself, so the check relies on it being written as
            // the six-character escape, which is taken out first. A raw one left over would come
            // from a number formatted with the Swedish minus sign.
            Assert.DoesNotContain("\u2212", File.ReadAllText(MainFile).Replace("\\u2212", ""));
            Assert.Empty(_errors);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Nothing_reaches_the_disk_before_a_save_and_a_delete_all_is_saved_as_empty()
    {
        var store = Open();
        store.SetInt("kept", 1);
        Assert.False(File.Exists(MainFile));
        Assert.True(store.Save());

        store.SetInt("unsaved", 2);
        // The second store loads the file, which still holds only "kept"; "unsaved" lives in the
        // first store's memory.
        Assert.False(Open().HasKey("unsaved"));

        store.DeleteAll();
        Assert.True(store.Save());
        // The backup made by this save still holds "kept", so the result also shows that an empty
        // but valid main file is accepted and does not send the load to the backup.
        Assert.False(Open().HasKey("kept"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_version_as_the_backup_and_leaves_no_temporary_files()
    {
        var store = Open();
        WriteGeneration(store, 1);
        Assert.True(store.Save());
        // The first save finds no earlier main file, so there is nothing to keep as a backup.
        Assert.False(File.Exists(MainFile + ".bak"));

        WriteGeneration(store, 2);
        Assert.True(store.Save());
        WriteGeneration(store, 3);
        Assert.True(store.Save());

        // The whole folder is compared, so a stray temporary file under whatever name fails the
        // test too.
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());
        // Opens the backup as if it were a main file, through the constructor that takes a file
        // path. After three saves it must hold generation 2, one behind the main file.
        var backup = new PreferenceStore(MainFile + ".bak", _errors.Add);
        Assert.Equal(2, backup.GetInt("generation"));
        Assert.Equal(3, Open().GetInt("generation"));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The first item only labels a failure. Contents are bytes so that cases which are not text
    /// fit as well. The cases range from truncated or empty files to well-formed JSON of the wrong
    /// shape, with no version or with version 2; all must be treated as damaged.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "cut short", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"generation\":3},\"strings\":{\"na") },
        { "empty", [] },
        { "not JSON", [0x00, 0xFF, 0x13, 0x37] },
        { "an array", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "no version", Encoding.UTF8.GetBytes("{\"ints\":{},\"strings\":{}}") },
        { "a later format", Encoding.UTF8.GetBytes("{\"version\":2,\"ints\":{},\"strings\":{}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_loaded(string what, byte[] damaged)
    {
        // Two saves leave generation 2 in the main file and 1 in the backup, so reading 1
        // afterwards proves which file was used.
        SaveGenerations(2);
        File.WriteAllBytes(MainFile, damaged);

        var store = Open();

        Assert.True(store.GetInt("generation") == 1, $"{what}: the backup's generation should be loaded");
        Assert.Equal("gen1", store.GetString("name"));
        Assert.Equal(damaged, File.ReadAllBytes(MainFile + ".damaged-1"));
        // The damaged file is moved, not copied, and loading the backup does not write a new main
        // file.
        Assert.False(File.Exists(MainFile));
        Assert.Contains(_errors, e => e.Contains("prefs.json is damaged") && e.Contains("prefs.json.damaged-1"));
        Assert.Contains(_errors, e => e.Contains("restored from the backup"));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_the_store_starts_empty_and_both_files_are_kept()
    {
        SaveGenerations(2);
        File.WriteAllText(MainFile, "{");
        File.WriteAllText(MainFile + ".bak", "garbage");
        // Occupies the first free name, so the damaged main file must take number 2 and not
        // overwrite this one. The backup's copies are numbered separately and start at 1.
        File.WriteAllText(MainFile + ".damaged-1", "from an earlier accident");

        var store = Open();

        Assert.False(store.HasKey("generation"));
        Assert.Equal("{", File.ReadAllText(MainFile + ".damaged-2"));
        Assert.Equal("garbage", File.ReadAllText(MainFile + ".bak.damaged-1"));
        Assert.Equal("from an earlier accident", File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Contains(_errors, e => e.Contains("starting with defaults"));

        // The next saves start a fresh pair of files.
        WriteGeneration(store, 7);
        Assert.True(store.Save());
        // With both files moved aside, the first save creates only the main file; it takes the
        // second to turn that into a backup. Both then hold generation 7.
        Assert.True(store.Save());
        Assert.Equal(7, Open().GetInt("generation"));
        Assert.Equal(7, new PreferenceStore(MainFile + ".bak", _errors.Add).GetInt("generation"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_left_is_restored_from_the_backup()
    {
        SaveGenerations(2);
        File.Delete(MainFile);

        // The backup lags one save behind, so generation 1 is expected although 2 had been saved.
        Assert.Equal(1, Open().GetInt("generation"));
        Assert.Contains(_errors, e => e.Contains("is missing; restored the backup"));
    }

    [Fact]
    public void A_first_launch_is_silent_and_leftovers_of_an_interrupted_save_are_ignored_and_removed()
    {
        // Neither file exists yet, which must count as normal and not as a loss worth reporting.
        Assert.False(Open().HasKey("generation"));
        Assert.Empty(_errors);

        SaveGenerations(1);
        File.WriteAllText(MainFile + ".tmp", "{\"version\":1,\"ints\":{\"genera");
        File.WriteAllText(MainFile + ".bak.tmp", "half");

        Assert.Equal(1, Open().GetInt("generation"));
        // Nothing was saved after the leftovers were written, so opening the store alone must have
        // removed them. One generation leaves no backup, hence the single name.
        Assert.Equal(["prefs.json"], _folder.FileNames());
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_save_into_a_vanished_folder_fails_logs_and_keeps_the_values_for_a_later_save()
    {
        var inner = Path.Combine(_folder.Path, "saves");
        Directory.CreateDirectory(inner);
        var store = PreferenceStore.InFolder(inner, _errors.Add);
        store.SetInt("gold", 120);
        // Removed while the store is open, so Save meets a missing folder; it must return false
        // and not throw.
        Directory.Delete(inner, recursive: true);

        Assert.False(store.Save());
        Assert.Contains(_errors, e => e.StartsWith("Could not save preferences to " + Path.Combine(inner, "prefs.json")));
        Assert.Equal(120, store.GetInt("gold"));

        Directory.CreateDirectory(inner);
        // No value is set again before this retry, so a failed save must not mark the values as
        // written.
        Assert.True(store.Save());
        Assert.Equal(120, PreferenceStore.InFolder(inner, _errors.Add).GetInt("gold"));
    }

    [Fact]
    public void Saves_from_several_threads_do_not_trip_over_each_other()
    {
        var store = Open();
        // Each iteration sets its own key and saves at once, so saves overlap. An older snapshot
        // written after a newer one would lose keys in the final file. A failed assertion inside
        // the loop surfaces from Parallel.For and fails the test.
        Parallel.For(0, 200, key =>
        {
            store.SetInt("k" + key.ToString(CultureInfo.InvariantCulture), key);
            Assert.True(store.Save());
        });

        var reopened = Open();
        // The default -1 keeps a lost key apart from key 0, whose stored value is 0.
        Assert.All(Enumerable.Range(0, 200),
            key => Assert.Equal(key, reopened.GetInt("k" + key.ToString(CultureInfo.InvariantCulture), -1)));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// Saves after each generation through one store, so a count of 2 leaves 2 in the main file and
    /// 1 in the backup, while a count of 1 leaves no backup.
    /// </summary>
    private void SaveGenerations(int count)
    {
        var store = Open();
        for (var generation = 1; generation <= count; generation++)
        {
            WriteGeneration(store, generation);
            Assert.True(store.Save());
        }
    }

    public void Dispose() => _folder.Dispose();
}
