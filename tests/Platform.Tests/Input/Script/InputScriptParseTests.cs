/*
 * Pins the JSON format of input scripts: which entries InputScript.Parse accepts, how it orders
 * them, and how InputScriptException words a refusal. No engine is involved; parsed entries are
 * compared as plain data. Load is covered only for a file that is not there.
 */
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Input.Script;

namespace Ventshade.Platform.Tests.Input.Script;

public sealed class InputScriptParseTests
{
    [Fact]
    public void Reads_every_kind_of_entry_in_time_order()
    {
        // The entry at 0.8 stands before the one at 0.5, so the indexes used below refer to the
        // sorted list and not to the text.
        var script = InputScript.Parse("""
            [
              {"t": 0.8, "pointer": [300, 500]},
              {"t": 0.5, "pointer": [270, 600], "down": true},
              {"t": 1.0, "up": true},
              {"t": 1.2, "key": "w", "down": true},
              {"t": 1.2, "key": "Esc"},
              {"t": 1.3, "text": "hé"},
              {"t": 1.4, "stick": [0, -1]}, // comments and trailing commas are forgiven
            ]
            """);

        // The two entries at 1.2 keep their order in the file, w before Esc, as indexes 3 and 4
        // confirm.
        Assert.Equal([0.5, 0.8, 1.0, 1.2, 1.2, 1.3, 1.4], script.Entries.Select(e => e.Time));
        // Compares the whole entry by value, so the members not passed here must have kept their
        // defaults.
        Assert.Equal(new InputScriptEntry(0.5, new Vector2(270, 600), ScriptButtonAction.Down), script.Entries[0]);
        Assert.Equal(ScriptButtonAction.Up, script.Entries[2].PointerAction);
        // In an entry with a "key", "down" applies to that key and leaves the pointer action at
        // None.
        Assert.Equal((Key.W, ScriptButtonAction.Down, ScriptButtonAction.None), (script.Entries[3].Key, script.Entries[3].KeyAction, script.Entries[3].PointerAction));
        // "Esc" is accepted for Key.Escape, and a key with neither "down" nor "up" becomes a tap.
        Assert.Equal((Key.Escape, ScriptButtonAction.Tap), (script.Entries[4].Key, script.Entries[4].KeyAction));
        Assert.Equal("hé", script.Entries[5].Text);
        Assert.Equal(new Vector2(0, -1), script.Entries[6].Stick);
        Assert.Equal(1.4, script.Duration);
    }

    /// <summary>
    /// Indexes in the paths count from 0: the "Wx" row has a valid first entry, so its error is at
    /// $[1]. Values are not converted, so a time written as the text "1" is refused, and stick axes
    /// outside -1..1 are refused rather than clamped.
    /// </summary>
    [Theory]
    [InlineData("{}", "$: expected an array")]
    [InlineData("[1]", "$[0]: expected an object")]
    [InlineData("[{\"pointer\":[1,2]}]", "$[0]: missing \"t\"")]
    [InlineData("[{\"t\":-1,\"up\":true}]", "$[0].t: expected a number of seconds >= 0")]
    [InlineData("[{\"t\":\"1\",\"up\":true}]", "$[0].t:")]
    [InlineData("[{\"t\":0,\"up\":true},{\"t\":1,\"key\":\"Wx\"}]", "$[1].key: unknown key \"Wx\"")]
    [InlineData("[{\"t\":0,\"key\":\"5x\"}]", "$[0].key: unknown key")]
    [InlineData("[{\"t\":0,\"key\":\"None\"}]", "$[0].key: unknown key")]
    [InlineData("[{\"t\":0,\"pointer\":[1]}]", "$[0].pointer: expected [x, y]")]
    [InlineData("[{\"t\":0,\"pointer\":[1,\"a\"]}]", "$[0].pointer[1]: expected a number")]
    [InlineData("[{\"t\":0,\"stick\":[0,2]}]", "$[0].stick[1]: expected a number in -1..1")]
    [InlineData("[{\"t\":0,\"down\":true,\"up\":true}]", "cannot both be set")]
    [InlineData("[{\"t\":0,\"down\":false}]", "$[0].down: only true")]
    [InlineData("[{\"t\":0,\"tap\":true}]", "$[0]: unknown property \"tap\"")]
    [InlineData("[{\"t\":0}]", "$[0]: the entry does nothing")]
    [InlineData("[{\"t\":0,", "not valid JSON")]
    public void Invalid_scripts_name_the_file_and_the_entry(string json, string expected)
    {
        // The second argument only labels the messages; the script comes from the string, and no
        // walk.json has to exist.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(json, "walk.json"));
        Assert.StartsWith("walk.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_path()
    {
        var path = Path.Combine(Path.GetTempPath(), $"no-such-script-{Guid.NewGuid():N}.json");
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
        // A failed read surfaces as the same exception type as a bad script, so callers of Load
        // can catch one type for both.
        Assert.StartsWith(path + ": cannot read", e.Message);
    }
}
