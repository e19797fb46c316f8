/*
 * Holds the room types, the documents in docs/ and the loader to the same rules. One test compares
 * the documents with what RoomSchema gives now. The others evaluate the schema as stored in docs/,
 * not a fresh export, against the shipped rooms and against small broken rooms that the loader
 * must refuse too.
 */
using Json.Schema;
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Rooms.Editing;

/// <summary>The schema and the member table in docs/ say what the room types and checks say, and every shipped
/// room fits the schema.</summary>
public sealed class RoomSchemaTests
{
    /// <summary>
    /// The docs folder is looked for beside the data folder, hence the step up.
    /// </summary>
    private static string Docs(string file) => Path.Combine(DataFolder.Resolve(null), "..", "docs", file);

    /// <summary>
    /// Parsed on first use and then shared by the theory cases, so an unreadable schema fails the
    /// tests that need it and not the whole type.
    /// </summary>
    private static readonly Lazy<JsonSchema> Schema = new(() => JsonSchema.FromText(File.ReadAllText(Docs("room.schema.json"))));

    [Fact]
    public void The_docs_hold_the_schema_and_the_member_table_the_room_types_give_now()
    {
        // After changing a room type: write RoomSchema.Export() to docs/room.schema.json and
        // RoomSchema.MemberTable() into docs/rooms.md.
        Assert.Equal(RoomSchema.Export(), File.ReadAllText(Docs("room.schema.json")));
        // The table is one part of a longer page, so it is searched for, with line endings evened
        // out for a checkout that uses \r\n.
        Assert.Contains(RoomSchema.MemberTable(), File.ReadAllText(Docs("rooms.md")).ReplaceLineEndings("\n"));
    }

    [Theory]
    [MemberData(nameof(WholeRoomTests.RoomFileNames), MemberType = typeof(WholeRoomTests))]
    public void Every_shipped_room_fits_the_schema(string name)
    {
        using var room = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder.Resolve(null), RoomFiles.PathOf(name))));
        // List output is flat: each detail carries its own location and errors, which the failure
        // message below joins together.
        var result = Schema.Value.Evaluate(room.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.List });
        Assert.True(result.IsValid, string.Join("\n", (result.Details ?? []).Where(d => d.Errors is not null)
            .SelectMany(d => d.Errors!.Select(e => $"{d.InstanceLocation}: {e.Value}"))));
    }

    /// <summary>
    /// Each row pairs members to splice into a room with the JSON Pointer of the mistake. An
    /// unknown member (Colour) or a missing one (Depth) is expected at the object that holds it, a
    /// bad value at the member itself.
    /// </summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { """ "Floor": { "Width": 0, "Depth": 8, "Color": "#808080" } """, "/Floor/Width" },
        { """ "Floor": { "Width": 8, "Depth": 8, "Color": "grey" } """, "/Floor/Color" },
        { """ "Floor": { "Width": 8, "Depth": 8, "Color": "#808080", "Colour": "#000000" } """, "/Floor" },
        { """ "Floor": { "Width": 8, "Depth": 8, "Color": "#808080" }, "Crew": [ { "Position": { "x": 0, "z": 0 }, "ViewRange": 99 } ] """, "/Crew/0/ViewRange" },
        { """ "Floor": { "Width": 8, "Depth": 8, "Color": "#808080" }, "Walls": [ { "Position": { "x": 0, "z": 0 }, "Width": 1 } ] """, "/Walls/0" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void The_schema_flags_the_mistakes_the_game_refuses_where_they_are(string members, string where)
    {
        // With two dollar signs single braces are literal and only the doubled ones insert. The
        // row follows a comma, so it must not be empty or end in one.
        var text = $$"""{ "Type": "Level", "PlayerSpawn": { "x": 0, "z": 0 }, "ColorBg": "#000000", {{members}} }""";
        Assert.ThrowsAny<DataException>(() => DataLoader.Parse<RoomFile>(text, "room.json", RoomValidation.ValidateLayout));
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        var result = Schema.Value.Evaluate(doc.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.List });
        Assert.False(result.IsValid);
        // A prefix is enough, so for /Floor an error reported at /Floor/Colour counts as well.
        Assert.Contains(result.Details ?? [], d => d.Errors is { Count: > 0 } && d.InstanceLocation.ToString().StartsWith(where, StringComparison.Ordinal));
    }
}
