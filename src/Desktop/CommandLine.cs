using System.CommandLine;

namespace Ventshade.Desktop;

/// <summary>The program's options, parsed with clear messages for anything wrong.</summary>
public static class CommandLine
{
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (a fixed step, nothing drawn)." };
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames (headless runs default to 600)." };
        var seed = new Option<int?>("--seed") { Description = "Seed for every random draw, so a run can be repeated." };
        var saveDir = new Option<string?>("--save-dir") { Description = "Folder for the saved profile, analytics and logs." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the designer data (default: the data/ folder)." };
        var remote = new Option<string?>("--remote-config") { Description = "JSON file standing in for the remote-configuration server." };
        var script = new Option<string?>("--script") { Description = "JSON file of timed input (pointer and keys) to play." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to FILE (windowed runs)." };
        var stateOut = new Option<string?>("--state-out") { Description = "Write a JSON snapshot of the game state at the end to FILE." };
        var log = new Option<string?>("--log") { Description = "Also write the log to FILE." };
        var level = new Option<int?>("--level") { Description = "Start at level N without changing the stored level." };

        foreach (var positive in new[] { frames, level })
        {
            positive.Validators.Add(r =>
            {
                // A token that is not a number is reported by the parser itself.
                if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, System.Globalization.NumberStyles.Integer,
                        System.Globalization.CultureInfo.InvariantCulture, out var n) && n < 1)
                    r.AddError($"{r.Option.Name} must be at least 1");
            });
        }
        foreach (var file in new[] { remote, script })
        {
            file.Validators.Add(r =>
            {
                var path = r.GetValueOrDefault<string?>();
                if (path is not null && !File.Exists(path)) r.AddError($"{r.Option.Name}: no such file: {path}");
            });
        }

        var root = new RootCommand("Ventshade: sneak through the rooms, strike unseen, leave by the vent.")
        {
            headless, frames, seed, saveDir, dataDir, remote, script, screenshot, stateOut, log, level,
        };
        root.SetAction(parse => run(new DesktopOptions
        {
            Headless = parse.GetValue(headless),
            Frames = parse.GetValue(frames),
            Seed = parse.GetValue(seed),
            SaveDir = parse.GetValue(saveDir),
            DataDir = parse.GetValue(dataDir),
            RemoteConfig = parse.GetValue(remote),
            Script = parse.GetValue(script),
            Screenshot = parse.GetValue(screenshot),
            StateOut = parse.GetValue(stateOut),
            LogFile = parse.GetValue(log),
            Level = parse.GetValue(level),
        }));
        return root;
    }
}
