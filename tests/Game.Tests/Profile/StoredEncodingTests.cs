/*
 * Pins the text forms of stored lists, dates and the resource record, so that what is written
 * under one culture reads back under another. Some tests call the encoders directly and need no
 * engine. Those that go through PlayerPrefsExtension call ProfileTestKit.Engine first, because it
 * works on the store behind Prefs.
 */
namespace Ventshade.Game.Tests.Profile;

public sealed class StoredEncodingTests
{
    /// <summary>
    /// The text is split at commas and each piece is judged alone, so one bad piece costs only
    /// itself. 2147483648 is one above int.MaxValue and is rejected. The escaped character is the
    /// Unicode minus sign, which some cultures write instead of the hyphen.
    /// </summary>
    [Theory]
    [InlineData("3,0,12", new[] { 3, 0, 12 }, new string[0])]
    [InlineData("7", new[] { 7 }, new string[0])]
    [InlineData("1,,2", new[] { 1, 2 }, new[] { "" })]
    [InlineData(" 5 ,+6", new[] { 5, 6 }, new string[0])]
    [InlineData("-4,x,9", new[] { -4, 9 }, new[] { "x" })]
    [InlineData("2147483648,1", new[] { 1 }, new[] { "2147483648" })]
    [InlineData("1.5,2", new[] { 2 }, new[] { "1.5" })]
    [InlineData("\u22125", new[] { -5 }, new string[0])]
    [InlineData(",", new int[0], new[] { "", "" })]
    public void Stored_list_texts_read_back_without_their_bad_pieces(string text, int[] expected, string[] badPieces)
    {
        var bad = new List<string>();
        // The callback receives each rejected piece as it stood in the text, in order.
        Assert.Equal(expected, IntListEncoding.Parse(text, bad.Add));
        Assert.Equal(badPieces, bad);
    }

    /// <summary>
    /// Null means no list was stored, unlike ",", which yields an empty list and two bad pieces.
    /// </summary>
    [Fact]
    public void The_empty_text_is_no_list_at_all()
    {
        Assert.Null(IntListEncoding.Parse(""));
        Assert.Null(IntListEncoding.Parse(null));
    }

    [Theory]
    [InlineData("sv-SE")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    public void Lists_with_negative_numbers_survive_a_culture_whose_minus_differs(string culture)
    {
        var engine = ProfileTestKit.Engine();
        // The scope covers both the write and the read, and puts the old culture back even if an
        // assertion throws.
        using var scope = new CultureScope(culture);
        PlayerPrefsExtension.SetListInt("k", [-3, 0, int.MinValue, 1234567]);

        Assert.Equal("-3,0,-2147483648,1234567", Prefs.Store.GetString("k"));
        Assert.Equal([-3, 0, int.MinValue, 1234567], PlayerPrefsExtension.GetListInt("k"));
    }

    [Fact]
    public void An_empty_list_is_stored_as_the_empty_text_and_reads_back_as_none()
    {
        var engine = ProfileTestKit.Engine();
        PlayerPrefsExtension.SetListInt("k", []);
        Assert.True(Prefs.Store.HasKey("k"));
        Assert.Equal("", Prefs.Store.GetString("k"));
        // The key is present yet reads as null, so callers of GetListInt cannot tell an empty list
        // from an absent key.
        Assert.Null(PlayerPrefsExtension.GetListInt("k"));
        Assert.Null(PlayerPrefsExtension.GetListInt("absent"));
    }

    [Fact]
    public void A_bad_piece_is_logged_with_its_text()
    {
        var engine = ProfileTestKit.Engine();
        Prefs.Store.SetString("k", "1,,2");
        Assert.Equal([1, 2], PlayerPrefsExtension.GetListInt("k"));
        // The two spaces after the colon are intended: the rejected piece printed between them is
        // empty.
        Assert.Equal(["GetListInt error : parse to int failed :  (key \"k\")"], engine.Log.Errors);
    }

    /// <summary>
    /// The pairs differ in day and month order or in calendar: 3 November could turn into 11 March,
    /// and fa-IR counts years differently. The 250 milliseconds must survive too.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("ja-JP", "sv-SE")]
    [InlineData("fa-IR", "en-GB")]
    public void A_date_written_in_one_culture_reads_back_in_another(string writer, string reader)
    {
        var engine = ProfileTestKit.Engine();
        var when = new DateTime(2025, 11, 3, 14, 5, 9, 250);
        using (new CultureScope(writer)) PlayerPrefsExtension.SetDate("d", when);
        using (new CultureScope(reader))
        {
            Assert.True(PlayerPrefsExtension.TryGetDate("d", out var back));
            Assert.Equal(when, back);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not a date")]
    [InlineData("31/31/2020 10:00:00")]
    [InlineData("2025-13-01T00:00:00")]
    public void A_date_text_that_does_not_parse_counts_as_absent(string text)
    {
        Assert.False(DateTextEncoding.TryParse(text, out _));
    }

    [Fact]
    public void Invariant_date_texts_of_other_forms_are_still_read()
    {
        // The invariant culture puts the month first, so 11/03 is 3 November.
        Assert.True(DateTextEncoding.TryParse("11/03/2025 14:05:09", out var general));
        Assert.Equal(new DateTime(2025, 11, 3, 14, 5, 9), general);
        Assert.True(DateTextEncoding.TryParse("2025-11-03 14:05:09", out var sortable));
        Assert.Equal(general, sortable);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    public void The_resource_record_has_its_fixed_form_in_any_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        var text = ResourceRecordJson.Format(new ResourceProfile(1234567, 7) { Key = 2 });
        // The whole text is compared, which fixes the member order and rules out digit grouping in
        // 1234567.
        Assert.Equal("{\"Gold\":1234567,\"Level\":7,\"Key\":2}", text);
        Assert.Equal(ResourceRecordJson.Outcome.Read, ResourceRecordJson.TryRead(text, out var back, out _));
        Assert.Equal((1234567, 7, 2), (back.Gold, back.Level, back.Key));
    }
}
