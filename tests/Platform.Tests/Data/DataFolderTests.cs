/*
 * Checks how DataFolder.Resolve picks a folder, using real directories under a temp root. xUnit
 * builds a new instance per test, so the two tests never see each other's folders.
 */
using Ventshade.Platform.Data;
using Ventshade.Platform.Tests.Storage;

namespace Ventshade.Platform.Tests.Data;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _root = new();

    private string Make(params string[] parts)
    {
        var path = Path.Combine([_root.Path, .. parts]);
        Directory.CreateDirectory(path);
        return path;
    }

    [Fact]
    public void The_search_walks_up_from_the_start_and_takes_the_nearest_data_folder()
    {
        var repoData = Make("repo", "data");
        var output = Make("repo", "src", "Desktop", "bin", "Debug", "net10.0");
        // The match lies five levels above the start: net10.0, Debug, bin, Desktop and src are
        // passed before repo.
        Assert.Equal(repoData, DataFolder.Resolve(null, output));

        // The folder under repo still exists, so this result shows that the nearer one wins.
        var shipped = Make("repo", "src", "Desktop", "bin", "Debug", "net10.0", "data");
        Assert.Equal(shipped, DataFolder.Resolve(null, output));
    }

    [Fact]
    public void A_given_folder_wins_and_must_exist()
    {
        var given = Make("elsewhere");
        // Gives the search something to find, so the next assertion proves the explicit folder
        // takes precedence.
        Make("start", "data");

        Assert.Equal(given, DataFolder.Resolve(given, Path.Combine(_root.Path, "start")));
        var error = Assert.Throws<DataException>(() => DataFolder.Resolve(Path.Combine(_root.Path, "nope"), _root.Path));
        Assert.Contains("the data folder does not exist", error.Message);
    }

    public void Dispose() => _root.Dispose();
}
