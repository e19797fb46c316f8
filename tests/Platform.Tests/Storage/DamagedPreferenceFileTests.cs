/*
 * Writes broken preference files into a temporary folder, opens a PreferenceStore on it and checks
 * what can still be read, which files are set aside and what the next save leaves on disk. Profile
 * builds a JSON profile with optional bad entries and WithInvalidUtf8 breaks one byte of it; two
 * data tables feed such bytes to the theories. Open builds a new store over the same folder, so a
 * second call reads what a save really wrote. The store's messages go into two lists that keep
 * growing over the opens of one test.
 */
using System.Diagnostics;
using System.Text;
using Ventshade.Platform.Storage;

namespace Ventshade.Platform.Tests.Storage;

/// <summary>Profiles damaged on disk in the ways players' files get damaged: the game must start, and every
/// key that can still be read must survive.</summary>
public sealed class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every row of a theory gets its own empty
    /// folder and message lists.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];

    private string MainFile => _folder.File("prefs.json");

    private PreferenceStore Open() => PreferenceStore.InFolder(_folder.Path, _errors.Add, _warnings.Add);

    /// <summary>
    /// A fragment is pasted in front of another entry, so it must end with its own comma. The bad
    /// entry then sits between gold_total and level_max, or before r_p: finding the later key shows
    /// that reading went on past the damage.
    /// </summary>
    private static byte[] Profile(string badInts = "", string badStrings = "") => Encoding.UTF8.GetBytes(
        "{\"version\":1,\"ints\":{\"gold_total\":900," + badInts + "\"level_max\":12},\"strings\":{" + badStrings +
        "\"r_p\":\"{\\\"Gold\\\":900,\\\"Level\\\":12,\\\"Key\\\":2}\"}}");

    private static byte[] WithInvalidUtf8(byte[] bytes, string marker)
    {
        var text = Encoding.UTF8.GetString(bytes);
        // The index counts UTF-16 characters but the array counts bytes, so the text before the
        // marker is measured again in UTF-8. The marker must occur in the text: an index of -1
        // would make the range throw.
        var at = Encoding.UTF8.GetByteCount(text[..text.IndexOf(marker, StringComparison.Ordinal)]);
        var copy = bytes.ToArray();
        copy[at] = 0xC3; // a lead byte followed by a plain letter: not UTF-8
        return copy;
    }

    /// <summary>
    /// 2147483648 is one more than int.MaxValue, and -1e400 lies beyond even the range of a double.
    /// </summary>
    public static TheoryData<string, byte[]> OneBadKey => new()
    {
        { "a text among the integers", Profile(badInts: "\"bad\":\"7\",") },
        { "an integer above 32 bits", Profile(badInts: "\"bad\":2147483648,") },
        { "a huge negative number", Profile(badInts: "\"bad\":-1e400,") },
        { "a fraction", Profile(badInts: "\"bad\":1.5,") },
        { "an object", Profile(badInts: "\"bad\":{\"x\":[1,2]},") },
        { "an array among the texts", Profile(badStrings: "\"bad\":[\"a\"],") },
        { "null", Profile(badStrings: "\"bad\":null,") },
        { "a number among the texts", Profile(badStrings: "\"bad\":5,") },
        { "a key of both types", Profile(badInts: "\"bad\":1,", badStrings: "\"bad\":\"x\",") },
        { "a key twice", Profile(badInts: "\"bad\":1,\"bad\":2,") },
        { "invalid UTF-8 in a text", WithInvalidUtf8(Profile(badStrings: "\"bad\":\"Xoe\","), "Xoe") },
        { "invalid UTF-8 in a key", WithInvalidUtf8(Profile(badInts: "\"Xbad\":3,"), "Xbad") },
    };

    [Theory]
    [MemberData(nameof(OneBadKey))]
    public void One_bad_value_costs_only_its_own_key_and_the_file_as_it_was_is_kept(string what, byte[] damaged)
    {
        File.WriteAllBytes(MainFile, damaged);

        var store = Open();

        Assert.True(store.GetInt("gold_total") == 900, $"{what}: a readable key was lost");
        Assert.Equal(12, store.GetInt("level_max"));
        Assert.Contains("\"Level\":12", store.GetString("r_p"));
        Assert.True(store.GetInt("bad", -1) is -1 or 1, what); // absent, or the first of two copies
        Assert.Equal(damaged, File.ReadAllBytes(MainFile + ".damaged-1"));
        Assert.NotEmpty(_warnings);
        Assert.Empty(_errors);
        // A damaged load must not block saving, and the reopened store shows that the rescued keys
        // reached the disk.
        Assert.True(store.Save());
        Assert.Equal(900, Open().GetInt("gold_total"));
    }

    [Fact]
    public void A_file_cut_short_with_no_backup_keeps_the_keys_before_the_cut()
    {
        var whole = Profile();
        // The cut leaves the opening quote and two letters of "strings", so the integers are
        // complete and the next section has barely begun. This profile is plain ASCII, which lets
        // a character index serve as a byte index.
        File.WriteAllBytes(MainFile, whole[..(Encoding.UTF8.GetString(whole).IndexOf("\"strings\"", StringComparison.Ordinal) + 3)]);

        var store = Open();

        Assert.Equal(900, store.GetInt("gold_total"));
        Assert.Equal(12, store.GetInt("level_max"));
        Assert.True(File.Exists(MainFile + ".damaged-1"));
        Assert.Contains(_errors, e => e.Contains("read before the damage"));
    }

    [Fact]
    public void A_folder_or_a_named_pipe_called_prefs_json_falls_back_to_the_backup_without_hanging()
    {
        File.WriteAllBytes(MainFile + ".bak", Profile());
        Directory.CreateDirectory(MainFile);
        var store = Open();
        Assert.Equal(900, store.GetInt("gold_total"));
        Assert.True(Directory.Exists(MainFile + ".damaged-1"), "the folder is moved out of the way of the next save");
        Assert.True(store.Save());

        if (OperatingSystem.IsWindows()) return;
        // The save above left a regular file here, and mkfifo fails on a name that exists. Waiting
        // for it to exit ensures the pipe is there before the store opens.
        File.Delete(MainFile);
        using (var mkfifo = Process.Start("mkfifo", MainFile)) mkfifo.WaitForExit();
        var fromPipe = Open(); // a read of the pipe would wait for a writer for ever
        Assert.Equal(900, fromPipe.GetInt("gold_total"));
        Assert.Contains(_errors, e => e.Contains("named pipe"));
        Assert.True(fromPipe.Save());
        Assert.Equal(900, Open().GetInt("gold_total"));
    }

    [Fact]
    public void Every_single_bit_flip_of_a_profile_and_its_backup_loads_without_a_crash()
    {
        // The name holds a two-byte and a four-byte UTF-8 character, so some flips land inside
        // multi-byte sequences.
        var whole = Profile(badStrings: "\"name\":\"Zo\u00eb \U0001F47E\",");
        for (var bit = 0; bit < whole.Length * 8; bit++)
        {
            var flipped = whole.ToArray();
            // Bit 13, for example, is byte 1 with the mask 1 << 5 = 32.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            // Files set aside in the previous round go too, so each round starts with just a main
            // file and a backup.
            foreach (var name in _folder.FileNames()) File.Delete(_folder.File(name));
            File.WriteAllBytes(MainFile, flipped);
            // Every third flip goes into both files and leaves no whole copy to fall back on;
            // those rounds check only that opening does not throw.
            File.WriteAllBytes(MainFile + ".bak", bit % 3 == 0 ? flipped : whole);

            var store = Open();

            // Either the backup's whole profile, or the damaged file's readable keys: the gold survives every
            // flip that does not land in the gold itself.
            var goldBytes = Encoding.UTF8.GetString(whole).IndexOf("gold_total\":900", StringComparison.Ordinal);
            // The 16 bytes are the ten letters of the name, its closing quote, the colon, three
            // digits and the comma. The multi-byte characters come later in the profile, so the
            // character index is the byte index here as well.
            var inGold = bit / 8 >= goldBytes && bit / 8 < goldBytes + 16;
            if (bit % 3 != 0 && !inGold) Assert.True(store.GetInt("gold_total") == 900, $"bit {bit}: the gold was lost");
        }
    }

    [Fact]
    public void Main_and_backup_both_damaged_start_from_defaults_and_keep_both_files()
    {
        // 0xFF cannot occur in UTF-8, and the backup is valid JSON but an array instead of an
        // object. Neither yields a key, so the gold reads as 0.
        File.WriteAllBytes(MainFile, [0xFF, 0xFE, 0x00]);
        File.WriteAllBytes(MainFile + ".bak", Encoding.UTF8.GetBytes("[]"));

        var store = Open();

        Assert.Equal(0, store.GetInt("gold_total"));
        Assert.True(File.Exists(MainFile + ".damaged-1"));
        Assert.True(File.Exists(MainFile + ".bak.damaged-1"));
        Assert.Contains(_errors, e => e.Contains("starting with defaults"));
    }

    [SkippableFact]
    public void A_start_removes_the_temporary_files_of_dead_saves_but_not_those_another_running_game_writes()
    {
        Skip.If(OperatingSystem.IsWindows(), "process 1 is the init process on Unix only");
        var running = MainFile + ".1-0badc0de.tmp"; // process 1 is always running
        // The number in the name stands for the writing process. This one is close to
        // int.MaxValue, where no live process is expected; the third name carries no number at
        // all.
        var dead = MainFile + ".2147483000-0badc0de.tmp";
        var old = MainFile + ".tmp";
        foreach (var path in new[] { running, dead, old }) File.WriteAllText(path, "{");

        var store = Open();
        store.SetInt("a", 1);
        Assert.True(store.Save());

        Assert.True(File.Exists(running));
        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(old));
        // The exact listing also shows that the save left no temporary file of its own.
        Assert.Equal(["prefs.json", Path.GetFileName(running)], _folder.FileNames());
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The gold is 10 here and 900 in the backup, so the number tells which file a value came from.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedResourceRecord => new()
    {
        { "a number", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"gold_total\":10},\"strings\":{\"r_p\":42}}") },
        { "null", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"gold_total\":10},\"strings\":{\"r_p\":null}}") },
        { "an object", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"gold_total\":10},\"strings\":{\"r_p\":{\"Gold\":1}}}") },
        { "invalid UTF-8", WithInvalidUtf8(Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"gold_total\":10},\"strings\":{\"r_p\":\"Xab\"}}"), "Xab") },
        { "no texts section", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"gold_total\":10}}") },
    };

    /// <summary>
    /// A key the main file holds damaged comes from the backup, and the backup stays the last file that loaded
    /// clean: the save after the damage leaves it alone, the one after that keeps the repaired file.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedResourceRecord))]
    public void A_damaged_key_takes_the_backups_value_and_the_damaged_file_never_becomes_the_backup(string what, byte[] damaged)
    {
        var good = Profile();
        File.WriteAllBytes(MainFile + ".bak", good);
        File.WriteAllBytes(MainFile, damaged);

        var store = Open();
        Assert.True(store.GetString("r_p").Contains("\"Level\":12", StringComparison.Ordinal), what);
        Assert.Equal(10, store.GetInt("gold_total")); // what the damaged file held readable is still its own

        // The main file was damaged when it was loaded, so this save must not turn it into the
        // backup.
        Assert.True(store.Save());
        Assert.Equal(good, File.ReadAllBytes(MainFile + ".bak"));
        // Read before the second save, which is expected to pass exactly these bytes on to the
        // backup.
        var repaired = File.ReadAllBytes(MainFile);
        Assert.True(store.Save());
        Assert.Equal(repaired, File.ReadAllBytes(MainFile + ".bak"));
    }
}
