/*
 * Checks that string tables load and that tables which disagree with the English one are refused.
 * The first test reads the game's own data folder; the others write small tables into a temporary
 * folder and expect StringTable.Load to throw a DataException whose message helps to find the
 * mistake.
 */
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Settings;

public sealed class StringTableTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ventshade-strings-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Creates the strings folder when needed; doing so again for a second language is harmless.
    /// </summary>
    private void Write(string language, string json)
    {
        Directory.CreateDirectory(Path.Combine(_dir, StringTable.Folder));
        File.WriteAllText(Path.Combine(_dir, StringTable.Folder, language + ".json"), json);
    }

    [Fact]
    public void The_shipped_tables_load_with_a_second_complete_language()
    {
        var table = StringTable.Load(new DataLoader(DataFolder.Resolve(null)));
        Assert.Equal(StringTable.DefaultLanguage, table.Languages[0]);
        Assert.True(table.Languages.Count >= 2);
        Assert.Equal("Paused", table.Texts("en")["pause.title"]);
        Assert.Equal("TAP TO PLAY", table.Texts("en")["menu.tap_to_play"]);
    }

    /// <summary>
    /// One way to break the table per case: a key missing, a key too many, a blank text, and a text
    /// without the {0} that the English one has.
    /// </summary>
    [Theory]
    [InlineData("""{"language.name": "Deutsch"}""", "missing key 'a.b'")]
    [InlineData("""{"language.name": "Deutsch", "a.b": "x", "extra": "y"}""", "a key the reference table")]
    [InlineData("""{"language.name": "Deutsch", "a.b": " "}""", "the text is empty")]
    [InlineData("""{"language.name": "Deutsch", "a.b": "Stufe"}""", "placeholders differ")]
    public void A_table_that_does_not_match_the_reference_names_the_key_and_the_file(string german, string problem)
    {
        Write("en", """{"language.name": "English", "a.b": "LEVEL {0}"}""");
        Write("de", german);
        var e = Assert.Throws<DataException>(() => StringTable.Load(new DataLoader(_dir)));
        Assert.Contains("strings/de.json", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void One_text_for_two_keys_that_another_language_tells_apart_is_refused()
    {
        // Both keys read RETRY in English but differ in German, so the English text alone cannot
        // tell which translation is meant.
        Write("en", """{"language.name": "English", "a": "RETRY", "b": "RETRY"}""");
        Write("de", """{"language.name": "Deutsch", "a": "NOCHMAL", "b": "WIEDER"}""");
        var e = Assert.Throws<DataException>(() => StringTable.Load(new DataLoader(_dir)));
        Assert.Contains("another language tells apart", e.Message);
    }
}
