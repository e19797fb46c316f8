/*
 * Runs each theory once per name in Stores; Create turns the name into a store, so a single test
 * body holds both kinds to the same rule. The file store works in a temporary folder that belongs
 * to one test and is released in Dispose. No test saves, so only the values held by the open store
 * are compared.
 */
using Ventshade.Platform.Storage;

namespace Ventshade.Platform.Tests.Storage;

/// <summary>The rules every store shares, run against the file store and its in-memory twin.</summary>
public sealed class PreferenceSemanticsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => ["file", "memory"];

    /// <summary>
    /// The file store's error callback fails the test, so an error reported during these plain
    /// operations cannot go unnoticed.
    /// </summary>
    private IPreferenceStore Create(string kind) => kind == "file"
        ? PreferenceStore.InFolder(_folder.Path, message => Assert.Fail("unexpected error: " + message))
        : new InMemoryPreferenceStore();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Absent_keys_read_as_the_default(string kind)
    {
        var store = Create(kind);

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
        Assert.False(store.HasKey("missing"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_one_type_and_the_other_type_reads_as_the_default(string kind)
    {
        var store = Create(kind);

        store.SetInt("k", 5);
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.True(store.HasKey("k"));

        // Writing the other type replaces the key's value: the integer 5 is gone and GetInt falls
        // back to its default.
        store.SetString("k", "text");
        Assert.Equal("text", store.GetString("k"));
        Assert.Equal(-1, store.GetInt("k", -1));

        store.SetInt("k", 9);
        Assert.Equal(9, store.GetInt("k"));
        Assert.Equal("", store.GetString("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Deleting_removes_a_key_of_either_type_and_delete_all_empties_the_store(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetInt("c", 3);

        store.DeleteKey("a");
        store.DeleteKey("b");
        // Deleting an absent key must pass without an exception.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal(3, store.GetInt("c"));

        store.DeleteAll();
        Assert.False(store.HasKey("c"));
    }

    public void Dispose() => _folder.Dispose();
}
