/*
 * Checks that the in-memory store keeps saved values apart from current ones: changes reach Saved,
 * and a store made by Relaunch, only through a Save that succeeds.
 */
using Ventshade.Platform.Storage;

namespace Ventshade.Platform.Tests.Storage;

public sealed class InMemoryPreferenceStoreTests
{
    [Fact]
    public void A_relaunch_sees_only_what_was_saved()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("s_t", 1);
        Assert.True(store.Save());
        // Both changes come after the save, so the relaunched store must show neither the new key
        // nor the deletion.
        store.SetInt("Skip", 3);
        store.DeleteKey("s_t");

        var next = store.Relaunch();

        Assert.Equal(1, next.GetInt("s_t"));
        Assert.False(next.HasKey("Skip"));
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void A_failing_save_reports_failure_and_keeps_the_last_saved_values()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("r_p", "old");
        store.Save();
        store.FailSaves = true;
        store.SetString("r_p", "new");

        Assert.False(store.Save());
        Assert.Equal("old", store.Saved.GetString("r_p", ""));
        Assert.Equal("new", store.GetString("r_p"));
    }
}
