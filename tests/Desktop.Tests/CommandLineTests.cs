using System.Text.Json;
using Ventshade.Desktop;

namespace Ventshade.Desktop.Tests;

public class CommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--level", "-3")]
    [InlineData("--no-such-option")]
    [InlineData("--remote-config", "/no/such/file.json")]
    public void Bad_options_end_with_a_non_zero_exit_code(params string[] args)
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.NotEqual(0, DesktopProgram.Run(args));
        }
        finally
        {
            Console.SetError(old);
        }
    }

    [Theory]
    [InlineData("--frames", "many", "--frames takes a whole number from 1 to 2147483647, not \"many\"")]
    [InlineData("--seed", "99999999999", "--seed takes a whole number from -2147483648 to 2147483647, not \"99999999999\"")]
    [InlineData("--level", "2.5", "--level takes a whole number from 1 to 2147483647, not \"2.5\"")]
    public void A_number_option_that_is_not_a_whole_number_is_refused_in_plain_words(string option, string value, string message)
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.NotEqual(0, DesktopProgram.Run([option, value, "--headless"]));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains(message, error.ToString());
        Assert.DoesNotContain("System.", error.ToString());
    }

    [Fact]
    public void A_headless_run_reaches_the_main_scene_and_writes_its_snapshot_and_save()
    {
        var state = Path.Combine(_dir, "s.json");
        var save = Path.Combine(_dir, "save");
        Assert.Equal(0, DesktopProgram.Run(["--headless", "--frames", "150", "--save-dir", save, "--state-out", state, "--seed", "3"]));
        using var doc = JsonDocument.Parse(File.ReadAllText(state));
        Assert.Equal("Main", doc.RootElement.GetProperty("activeScene").GetString());
        Assert.True(doc.RootElement.GetProperty("managers").GetProperty("GameManager").GetBoolean());
        Assert.Equal(1, doc.RootElement.GetProperty("resources").GetProperty("level").GetInt32());
        Assert.True(File.Exists(Path.Combine(save, "prefs.json")), "the profile is saved on quit");
        Assert.True(File.Exists(Path.Combine(save, "analytics.jsonl")));
    }

    [Fact]
    public void Invalid_shipped_data_stops_the_program_with_a_message_naming_the_file()
    {
        var data = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "remote_config_defaults.json"), "{ \"RemoteConfigList\": [ }");
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(3, DesktopProgram.Run(["--headless", "--frames", "1", "--data-dir", data, "--save-dir", Path.Combine(_dir, "s")]));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("remote_config_defaults.json", error.ToString());
    }
}
