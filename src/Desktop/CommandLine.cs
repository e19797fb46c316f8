/*
 * Turns the command-line arguments into one DesktopOptions object and hands it to the caller's run
 * function. Build creates the options through small factories for whole numbers, bounded numbers
 * and the window size, whose custom parsers convert text and word their own errors. It then
 * attaches validators for rules that need more than conversion, such as minimums, non-empty paths
 * and existing files. Parsing happens only when the caller invokes the returned command, and the
 * action that calls run is reached only if no parser or validator added an error.
 */
using System.CommandLine;
using System.Globalization;
using Zentrik.Ads;

namespace Ventshade.Desktop;

/// <summary>The program's options, parsed with clear messages for anything wrong.</summary>
public static class CommandLine
{
    /// <summary>
    /// Only wires the command together; nothing is parsed here. The int that run returns becomes
    /// the result of invoking the command. A new option has to be created, added to the root and
    /// read in the action: one that is not added to the root is not recognised on the command line.
    /// </summary>
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (a fixed step, nothing drawn)." };
        var frames = Integer("--frames", "Stop after N frames (headless runs default to 600).", min: 1);
        // No minimum is given, so negative seeds and 0 are accepted. A missing seed stays null,
        // which keeps it distinct from an explicit 0.
        var seed = Integer("--seed", "Seed for every random draw, so a run can be repeated.");
        var saveDir = new Option<string?>("--save-dir") { Description = "Folder for the saved profile, analytics and logs." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the designer data (default: the data/ folder)." };
        var remote = new Option<string?>("--remote-config") { Description = "JSON file standing in for the remote-configuration server." };
        var script = new Option<string?>("--script") { Description = "JSON file of timed input (pointer and keys) to play." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to FILE (windowed runs)." };
        var stateOut = new Option<string?>("--state-out") { Description = "Write a JSON snapshot of the game state at the end to FILE." };
        var log = new Option<string?>("--log") { Description = "Also write the log to FILE." };
        var level = Integer("--level", "Start at level N without changing the stored level.", min: 1);
        var windowSize = WindowSizeOption();
        var verbose = new Option<bool>("--verbose") { Description = "Show information lines on the console too, not only in the log file." };
        var adsFill = Number("--ads-fill", 0, 1, "Chance in 0..1 that the simulated advert network fills a load.", "P");
        var adsOutcome = new Option<string?>("--ads-outcome")
        {
            HelpName = "HOW",
            Description = "How full-screen adverts end when nobody presses close: completed, closed-early or failed-to-display.",
        };
        // The accepted words are the keys of Outcomes, so the lookup in the action below cannot
        // miss. A new outcome needs only a new entry in that dictionary.
        adsOutcome.AcceptOnlyFromAmong([.. Outcomes.Keys]);
        var adsLoadDelay = Number("--ads-load-delay", 0, 60, "Seconds an advert takes to load.", "S");
        var adsInter = Number("--ads-inter-seconds", 0.1f, 120, "Seconds an interstitial runs.", "S");
        var adsReward = Number("--ads-reward-seconds", 0.1f, 120, "Seconds a rewarded advert runs before it pays.", "S");
        var adsOffline = new Option<bool>("--ads-offline") { Description = "The advert network has no connection: nothing loads." };
        var adsFake = new Option<bool>("--ads-fake") { Description = "No adverts at all: interstitials are skipped and rewards paid at once." };
        var uncapped = new Option<bool>("--uncapped") { Description = "No frame-rate cap: draw as fast as the machine allows (for measuring)." };
        var room = new Option<string?>("--room") { HelpName = "FILE", Description = "Play this one room file as level 1, in place of the level lists." };
        var edit = new Option<string?>("--edit") { HelpName = "ROOM", Description = "Open a room (a name in the data folder, or a file) in the room editor; a new room when there is none." };
        var solver = new Option<string?>("--solver") { HelpName = "FILE", Description = "The built solver (ventshade-solver.dll or its program) the room editor asks; found in tools/Solver/bin when left out." };
        var frameLog = new Option<string?>("--frame-log") { HelpName = "FILE", Description = "Write a CSV row per frame (update, draw, present, bytes allocated, scene, state) to FILE." };

        // The lower bound of 1 is enforced here, because the parser made by Integer uses its min
        // only in the error text. With "--frames 0" the conversion succeeds and this check adds
        // the error.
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
        // An empty path would quietly mean "the default" (for --save-dir, the player's real profile): refuse it.
        foreach (var path in new[] { saveDir, dataDir, remote, script, screenshot, stateOut, log, frameLog, room, edit, solver })
        {
            path.Validators.Add(r =>
            {
                // A count other than one means no value was typed, which is left to the parser's
                // own check. Text made only of blanks is refused like an empty one.
                if (r.Tokens.Count == 1 && string.IsNullOrWhiteSpace(r.Tokens[0].Value))
                    r.AddError($"{r.Option.Name} needs a path, not an empty text");
            });
        }
        // Only inputs that are read must exist already. Output files are left out since the run
        // creates them, and --edit is left out since it may name a room in the data folder or one
        // still to be made.
        foreach (var file in new[] { remote, script, room, solver })
        {
            file.Validators.Add(r =>
            {
                var path = r.GetValueOrDefault<string?>();
                if (path is not null && !File.Exists(path)) r.AddError($"{r.Option.Name}: no such file: {path}");
            });
        }

        var root = new RootCommand("Ventshade: sneak through the rooms, strike unseen, leave by the vent.")
        {
            headless, frames, seed, saveDir, dataDir, remote, script, screenshot, stateOut, log, level, verbose,
            adsFill, adsOutcome, adsLoadDelay, adsInter, adsReward, adsOffline, adsFake, windowSize,
        };
        root.Options.Add(uncapped);
        root.Options.Add(frameLog);
        root.Options.Add(room);
        root.Options.Add(edit);
        root.Options.Add(solver);
        // Options left out arrive as null, or as false for plain switches, so run can tell "not
        // given" from a chosen number. Online is set to false by --ads-offline and otherwise stays
        // null, never true, so the switch can only force the network off.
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
            Uncapped = parse.GetValue(uncapped),
            FrameLog = parse.GetValue(frameLog),
            Room = parse.GetValue(room),
            Edit = parse.GetValue(edit),
            Solver = parse.GetValue(solver),
            Verbose = parse.GetValue(verbose),
            WindowSize = parse.GetValue(windowSize),
            Ads = new AdNetworkOverrides
            {
                Fill = parse.GetValue(adsFill),
                Outcome = parse.GetValue(adsOutcome) is { } outcome ? Outcomes[outcome] : null,
                LoadDelaySeconds = parse.GetValue(adsLoadDelay),
                InterstitialSeconds = parse.GetValue(adsInter),
                RewardedSeconds = parse.GetValue(adsReward),
                Online = parse.GetValue(adsOffline) ? false : null,
                FakeAds = parse.GetValue(adsFake),
            },
        }));
        return root;
    }

    private static readonly Dictionary<string, AdOutcome> Outcomes = new()
    {
        ["completed"] = AdOutcome.Completed,
        ["closed-early"] = AdOutcome.ClosedEarly,
        ["failed-to-display"] = AdOutcome.FailedToDisplay,
    };

    /// <summary>
    /// Taken from the window class so that the check, the help text and the error message share one
    /// limit.
    /// </summary>
    private const int MinWindowWidth = Platform.Raylib.Hosting.RaylibWindow.MinWidth;
    private const int MinWindowHeight = Platform.Raylib.Hosting.RaylibWindow.MinHeight;

    /// <summary>"--window-size WxH": the window's first size, portrait or landscape, no smaller than the minimum.</summary>
    private static Option<(int W, int H)?> WindowSizeOption() => new("--window-size")
    {
        HelpName = "WxH",
        Description = $"The window's size in pixels at start, e.g. 1280x720 (at least {MinWindowWidth}x{MinWindowHeight}).",
        CustomParser = r =>
        {
            var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // "1280x720" splits into "1280" and "720"; "1280" gives one part and "1x2x3" three,
            // and both are refused by the length test.
            var parts = token.Split('x', 'X');
            // NumberStyles.None admits digits only, so signs and blanks inside the token fail.
            // Each side must lie between its minimum and 8192, both ends included.
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
                int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= MinWindowWidth && h >= MinWindowHeight &&
                w <= 8192 && h <= 8192)
                return (w, h);
            r.AddError($"--window-size takes WIDTHxHEIGHT in pixels, at least {MinWindowWidth}x{MinWindowHeight}, not \"{token}\"");
            // The null is only a filler: the error just added keeps the action from running, so it
            // is not mistaken for an option left out.
            return null;
        },
    };

    /// <summary>A whole-number option whose mistakes are said plainly (the parser's own message names .NET types).</summary>
    private static Option<int?> Integer(string name, string description, int min = int.MinValue) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = r =>
        {
            var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // A leading sign is allowed, so "-5" parses, while "2.5" or a value beyond the int
            // range falls through to the error. The result is not compared with min here; callers
            // that pass one rely on the validator in Build.
            if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
            r.AddError($"{name} takes a whole number from {min.ToString(CultureInfo.InvariantCulture)} to " +
                       $"{int.MaxValue.ToString(CultureInfo.InvariantCulture)}, not \"{token}\"");
            return null;
        },
    };

    /// <summary>A number option read the same way in every locale, refused outside [min, max].</summary>
    private static Option<float?> Number(string name, float min, float max, string description, string helpName)
    {
        var option = new Option<float?>(name)
        {
            Description = description,
            HelpName = helpName,
            CustomParser = r =>
            {
                var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                // Both bounds are inclusive: for --ads-fill, 0 and 1 pass and 1.5 is refused. The
                // invariant culture makes "0.5" valid everywhere and "0,5" an error everywhere.
                // IsFinite turns away NaN and infinities, which the float parser accepts as text.
                if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) &&
                    value >= min && value <= max)
                    return value;
                r.AddError($"{name} takes a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not \"{token}\"");
                return null;
            },
        };
        return option;
    }
}
