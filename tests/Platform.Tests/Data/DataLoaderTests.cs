/*
 * Runs DataLoader over JSON files written to a temporary data folder, with FixtureLevelList as the
 * target type. Tests put a file in place through WriteData, load it through the loader built in
 * the constructor, and look at the object or the DataException that comes back. Problems of shape,
 * such as a wrong type or a missing member, come from the loader itself, while problems of meaning
 * are found by a callback the caller passes to Load. Messages follow one pattern: file, then JSON
 * path, then problem.
 */
using Ventshade.Platform.Data;
using Ventshade.Platform.Tests.Storage;

namespace Ventshade.Platform.Tests.Data;

public sealed class DataLoaderTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly DataLoader _loader;

    public DataLoaderTests()
    {
        // The assertions expect file names that begin with "data/", matching this folder's name.
        // Keeping it one level below the temp root leaves room beside it for a file that lies
        // outside.
        Directory.CreateDirectory(Path.Combine(_root.Path, "data"));
        _loader = new DataLoader(Path.Combine(_root.Path, "data"));
    }

    private void WriteData(string relativePath, string json)
    {
        var path = Path.Combine(_loader.Folder, relativePath);
        // Creates missing parents too, which "rooms/room_01.json" needs before it can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    [Fact]
    public void A_hand_edited_file_with_comments_and_trailing_commas_loads_with_enums_by_name()
    {
        WriteData("levels.json", """
            {
              // the first levels of the game
              "levelDatas": [
                { "name": "intro", "rooms": ["room_01", "room_02",], "weapon": "Katana", "speed": 1.5, },
                { "name": "second", "rooms": [], "note": null },
              ],
              "weaponCost": { "Knife": 0, "Katana": 250 },
            }
            """);

        var levels = _loader.Load<FixtureLevelList>("levels.json");

        Assert.Equal(["room_01", "room_02"], levels.levelDatas[0].rooms);
        Assert.Equal(FixtureWeapon.Katana, levels.levelDatas[0].weapon);
        Assert.Equal(1.5f, levels.levelDatas[0].speed);
        // The second level gives no speed, so the field initialiser's 1 survives. Its explicit
        // null for note is accepted because that member is declared nullable.
        Assert.Equal(1f, levels.levelDatas[1].speed);
        // Enum names work as dictionary keys as well as values.
        Assert.Equal(250, levels.weaponCost[FixtureWeapon.Katana]);
    }

    /// <summary>
    /// Columns count from 1: in the first row the comma is missing before "rooms", whose opening
    /// quote is character 28. A missing member is reported at the object that lacks it, an unknown
    /// or repeated one at its own path. Enum names must match by case, so "katana" fails, and
    /// numbers are refused even when they fit: 2 is the value of Katana.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        // file content, expected "path: problem" start, then a fragment of the problem
        {
            """{"levelDatas":[{"name":"a" "rooms":[]}]}""",
            "$.levelDatas[0]: malformed JSON", "(line 1, column 28)"
        },
        { "", "$: malformed JSON: the file is empty", "" },
        { """{"levelDatas":[]} {}""", "$: malformed JSON", "" },
        {
            """{"levelDatas":[{"name":"a","rooms":[]},{"rooms":[]}]}""",
            "$.levelDatas[1]: missing required member \"name\"", ""
        },
        { """{"weaponCost":{}}""", "$: missing required member \"levelDatas\"", "" },
        {
            """{"levelDatas":[{"name":"a","rooms":"room_01"}]}""",
            "$.levelDatas[0].rooms: wrong type: expected a list", ""
        },
        {
            """{"levelDatas":[{"name":"a","rooms":[],"speed":"fast"}]}""",
            "$.levelDatas[0].speed: wrong type: expected a number", ""
        },
        {
            """{"levelDatas":[{"name":7,"rooms":[]}]}""",
            "$.levelDatas[0].name: wrong type: expected a text", ""
        },
        {
            """{"levelDatas":{"name":"a"}}""",
            "$.levelDatas: wrong type: expected a list", ""
        },
        {
            """{"levelDatas":[{"name":"a","rooms":[],"speeed":2}]}""",
            "$.levelDatas[0].speeed: unknown member \"speeed\"", ""
        },
        {
            """{"levelDatas":[{"name":"a","rooms":[],"weapon":"Sword"}]}""",
            "$.levelDatas[0].weapon: unknown FixtureWeapon \"Sword\"", "one of None, Knife, Katana"
        },
        {
            """{"levelDatas":[{"name":"a","rooms":[],"weapon":"katana"}]}""",
            "$.levelDatas[0].weapon: unknown FixtureWeapon \"katana\"", ""
        },
        {
            """{"levelDatas":[{"name":"a","rooms":[],"weapon":2}]}""",
            "$.levelDatas[0].weapon: expected the name of a FixtureWeapon", ""
        },
        {
            """{"levelDatas":[],"weaponCost":{"Knife":1,"Axe":2}}""",
            "$.weaponCost.Axe: unknown FixtureWeapon \"Axe\"", ""
        },
        {
            """{"levelDatas":[{"name":null,"rooms":[]}]}""",
            "$.levelDatas[0].name: \"name\" cannot be null", ""
        },
        {
            """{"levelDatas":[{"name":"a","name":"b","rooms":[]}]}""",
            "$.levelDatas[0].name: member \"name\" appears more than once", ""
        },
        { "null", "$: expected FixtureLevelList, found null", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Every_problem_names_the_file_the_path_and_what_is_wrong(string json, string expected, string detail)
    {
        WriteData("levels.json", json);

        var error = Assert.Throws<DataException>(() => _loader.Load<FixtureLevelList>("levels.json"));

        Assert.StartsWith("data/levels.json: " + expected, error.Message);
        Assert.Contains(detail, error.Message);
        // A problem of shape gives exactly one error, unlike the problems gathered by a check
        // callback.
        Assert.Single(error.Errors);
    }

    [Fact]
    public void Semantic_problems_are_collected_and_reported_together()
    {
        WriteData("levels.json", """
            {"levelDatas":[
              {"name":"a","rooms":["room_01"]},
              {"name":"b","rooms":["room_01"],"speed":-1},
              {"name":"c","rooms":["room_99","room_02"]}
            ]}
            """);
        // Leaves out room_99, so that is the one room the check below must reject.
        var knownRooms = new HashSet<string> { "room_01", "room_02" };

        // The callback gets the finished object, so it can index the lists freely. Require notes a
        // failed condition and returns instead of throwing, which lets the loops reach later
        // problems; the exception comes once the callback is done. The callback writes the JSON
        // paths itself, so they must follow the member names and indexes by hand.
        var error = Assert.Throws<DataException>(() => _loader.Load<FixtureLevelList>("levels.json", (levels, check) =>
        {
            for (var i = 0; i < levels.levelDatas.Count; i++)
            {
                var level = levels.levelDatas[i];
                check.Require(level.speed > 0, $"$.levelDatas[{i}].speed", "must be above 0");
                for (var r = 0; r < level.rooms.Count; r++)
                    check.Require(knownRooms.Contains(level.rooms[r]), $"$.levelDatas[{i}].rooms[{r}]",
                        $"unknown room \"{level.rooms[r]}\"");
            }
        }));

        // Errors keep the order of the Require calls and take one line each. Levels 0 and 2 have
        // no speed in the file and pass with the default of 1; room_02 passes as a known room.
        Assert.Equal(
            [
                "data/levels.json: $.levelDatas[1].speed: must be above 0",
                "data/levels.json: $.levelDatas[2].rooms[0]: unknown room \"room_99\"",
            ],
            error.Message.Split(Environment.NewLine));
        Assert.Equal(2, error.Errors.Count);
    }

    [Fact]
    public void Files_in_sub_folders_are_named_with_their_folder_and_none_may_leave_the_data_folder()
    {
        // Lacks "rooms" on purpose: the load has to fail for its message to show how a file in a
        // sub folder is named.
        WriteData("rooms/room_01.json", """{"levelDatas":[{"name":"a"}]}""");
        // The content is valid for the target type, so a refusal can only be due to where the file
        // lies.
        File.WriteAllText(_root.File("outside.json"), """{"levelDatas":[]}""");

        var inSubFolder = Assert.Throws<DataException>(() => _loader.Load<FixtureLevelList>("rooms/room_01.json"));
        var missing = Assert.Throws<DataException>(() => _loader.Load<FixtureLevelList>("rooms/room_02.json"));
        var escaping = Assert.Throws<DataException>(() => _loader.Load<FixtureLevelList>("../outside.json"));
        // A rooted path needs its own case, because Path.Combine drops the folder in front of it:
        // no ".." is needed to get out.
        var absolute = Assert.Throws<DataException>(() => _loader.Load<FixtureLevelList>(_root.File("outside.json")));

        Assert.StartsWith("data/rooms/room_01.json: $.levelDatas[0]: missing required member \"rooms\"", inSubFolder.Message);
        Assert.Equal("data/rooms/room_02.json: the file does not exist", missing.Message);
        Assert.Contains("outside the data folder", escaping.Message);
        Assert.Contains("outside the data folder", absolute.Message);
    }

    public void Dispose() => _root.Dispose();
}
