/*
 * Gives a test its own data folder under the system temp path, laid out so that a DataLoader can
 * read back what the test writes. Disposing the object deletes the whole tree.
 */
namespace Ventshade.Game.Tests.Rooms;

/// <summary>A throw-away data folder ("data/") for files a test writes.</summary>
internal sealed class TempData : IDisposable
{
    public TempData()
    {
        Root = Path.Combine(Path.GetTempPath(), "ventshade-tests", Guid.NewGuid().ToString("N"));
        Folder = Path.Combine(Root, "data");
        // Creating this innermost folder also creates Root and Folder. File.WriteAllText makes no
        // directories, so Write needs a path whose folder already exists.
        Directory.CreateDirectory(Path.Combine(Folder, RoomFiles.Folder));
    }

    public string Root { get; }

    public string Folder { get; }

    public Ventshade.Platform.Data.DataLoader Loader => new(Folder);

    public void Write(string relativePath, string text) => File.WriteAllText(Path.Combine(Folder, relativePath), text);

    public void WriteRoom(string name, string json) => Write(RoomFiles.PathOf(name), json);

    public void Dispose()
    {
        // Swallows an IOException, such as a file still open or a folder already gone, so clean-up
        // does not fail the test; other exceptions still surface.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }

    /// <summary>A small valid room: one patrolling crew member and a vent, on a 10 x 10 floor.</summary>
    public const string ValidRoom = """
        {
          "Type": "Level",
          "PlayerSpawn": { "x": 0, "z": -4, "yaw": 180 },
          "ColorBg": "#102030",
          "Floor": { "Width": 10, "Depth": 10, "Color": "#808890" },
          "Walls": [ { "Position": { "x": 0, "z": 0 }, "Width": 4, "Depth": 0.4 } ],
          "Vent": { "Position": { "x": 0, "z": 4 } },
          "Crew": [ { "Position": { "x": -3, "z": 2 }, "Color": "Vang",
                      "Patrol": { "Points": [ { "x": -3, "z": 2 }, { "x": 3, "z": 2, "Delay": 1 } ] } } ]
        }
        """;
}
