/*
 * Checks that the shipped sound table loads and that a faulty one is refused with a message saying
 * what is wrong and where. The bad tables come from one small valid text in which each row changes
 * a single entry.
 */
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Services.Sound;

public class SoundTableTests
{
    private const string Valid = """
        { "sounds": { "Gold_coin": "coin", "BG": "level_theme" },
          "weapons": { "Knife": { "clip": "knife_slash", "timedelay": 0.1 } },
          "startMusic": "BG" }
        """;

    [Fact]
    public void The_shipped_table_loads()
    {
        // As many entries as there are sound types are expected, so a new SoundType needs a line
        // in the shipped table.
        var table = SoundTable.Load(new DataLoader(DataFolder.Resolve(null)));
        Assert.Equal(Enum.GetValues<SoundType>().Length, table.sounds.Count);
    }

    [Theory]
    [InlineData("\"coin\"", "\"chime\"", "$.sounds.Gold_coin", "chime")]
    [InlineData("\"timedelay\": 0.1", "\"timedelay\": -1", "$.weapons.Knife.timedelay", "0 to 5")]
    [InlineData("\"Knife\"", "\"None\"", "$.weapons.None", "no weapon")]
    [InlineData("\"startMusic\": \"BG\"", "\"startMusic\": \"Win\"", "$.startMusic", "no sound")]
    [InlineData("\"Gold_coin\"", "\"Gold_Coin\"", "", "unknown SoundType")]
    public void A_bad_entry_is_reported_with_its_place_in_the_file(string from, string to, string path, string words)
    {
        // The search text must match the table above exactly, spacing included. If it does not,
        // the JSON stays valid, nothing is thrown and the row fails.
        var json = Valid.Replace(from, to);
        var e = Assert.Throws<DataException>(() => DataLoader.Parse<SoundTable>(json, "data/sounds.json", SoundTable.Validate));
        Assert.Contains(words, e.Message);
        Assert.Contains(path, e.Message);
    }
}
