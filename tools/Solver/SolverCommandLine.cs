/*
 * Turns the solver's command line into a SolverArguments record and hands it to the caller's
 * function, whose result becomes the exit code. Run has Build declare the options and the action,
 * parses the arguments, and stops at the first parse error before anything is played. Otherwise
 * invoking the parse result fires the action, which fills the record; the wrapper made in Run then
 * resolves the data folder and calls the caller's function. The two option factories, Whole and
 * Number, refuse bad values while parsing, so they reach the user as parse errors.
 */
using System.CommandLine;
using System.Globalization;

namespace Ventshade.Solver;

/// <summary>What the solver was asked to do.</summary>
public sealed record SolverArguments
{
    /// <summary>
    /// Null when --level was not given, which is how Play can tell that the level must come from
    /// the room or from --all.
    /// </summary>
    public int? Level { get; init; }
    public string? Room { get; init; }
    public bool All { get; init; }
    public string? ReplayDir { get; init; }
    /// <summary>The data folder: as given on the command line, then as found (see <see cref="SolverData.Resolve"/>).</summary>
    public string? DataDir { get; init; }
    public bool Measure { get; init; }
    public bool Table { get; init; }
    public bool CheckElements { get; init; }
    /// <summary>As <see cref="Measure"/>, one JSON line a room and nothing else (the room editor reads it).</summary>
    public bool Json { get; init; }

    /// <summary>The level list the levels count in, 1 the first.</summary>
    public int List { get; init; } = 1;

    /// <summary>
    /// Carries the playing style only; its List stays 0 here, and Play sets it from the one-based
    /// List above.
    /// </summary>
    public SolveOptions Options { get; init; } = SolveOptions.Default;
}

/// <summary>The solver's options, parsed with one plain line for anything wrong.</summary>
public static class SolverCommandLine
{
    /// <summary>
    /// Shared by parse errors and a data folder that cannot be resolved; Play returns the same
    /// number for an unknown list or room.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>Parses <paramref name="args"/> and runs <paramref name="run"/> on them; a mistake is one line on <paramref name="error"/> and exit code 2.</summary>
    /// <param name="workingDirectory">Where a data folder is looked for first (the process's working directory unless a test says).</param>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<SolverArguments, int> run, string? workingDirectory = null)
    {
        // This wrapper runs only from Invoke below, after parsing has succeeded, so a mistyped
        // option is reported before any folder is searched for.
        var root = Build(arguments =>
        {
            try
            {
                // From here on DataDir is a resolved folder rather than null, and a relative
                // search starts from workingDirectory when one is passed.
                arguments = arguments with { DataDir = SolverData.Resolve(arguments.DataDir, workingDirectory) };
            }
            catch (Ventshade.Platform.Data.DataException e)
            {
                error.WriteLine($"ventshade-solver: {e.Message}");
                return UsageExitCode;
            }
            // Kept outside the try, so that a DataException thrown during play is not reported as
            // a usage mistake.
            return run(arguments);
        });
        var parse = root.Parse(args);
        if (parse.Errors.Count > 0)
        {
            // Only the first error is printed, which keeps the promise of one line when several
            // options are wrong.
            error.WriteLine($"ventshade-solver: {parse.Errors[0].Message} (--help lists the options)");
            return UsageExitCode;
        }
        // Passing the writers on sends the library's own output, such as the help text, to the
        // caller's streams too.
        return parse.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>
    /// The option objects serve as keys for reading values back, so a new option needs three edits:
    /// its declaration, its place in the root command's list, and its read in the action.
    /// </summary>
    private static RootCommand Build(Func<SolverArguments, int> run)
    {
        var level = Whole("--level", "Play level N.", min: 1);
        var room = new Option<string?>("--room") { HelpName = "NAME|FILE", Description = "Play the level that holds this room (a name in data/rooms or a file; a room no list holds plays alone)." };
        var all = new Option<bool>("--all") { Description = "Play every level of the list." };
        var replayDir = new Option<string?>("--replay-dir") { HelpName = "DIR", Description = "Write each run as an input script the game plays back." };
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "The designer data (default: the data/ folder here or above, else beside the program)." };
        var measure = new Option<bool>("--measure") { Description = "Add each room's tolerance, floor watched and careless walk (several solves a room)." };
        var table = new Option<bool>("--table") { Description = "As --measure, then a markdown table per level." };
        var checkElements = new Option<bool>("--check-elements") { Description = "Solve each room without each of its elements; report those that change nothing." };
        var margin = Number("--margin", "M", "Grow every cone by M metres (and 12 degrees a side per metre) in the planner's eyes.");
        var window = Number("--window", "S", "Every cone may come S seconds early or late.");
        var careless = new Option<bool>("--careless") { Description = "Walk straight at the crew and the vent as if nobody could see." };
        var boosterFirst = new Option<bool>("--booster-first") { Description = "Take the booster first, then walk carelessly; fails when that walk wins more than one kill." };
        var json = new Option<bool>("--json") { Description = "As --measure, printed as one JSON line a room (verdict, measure and route) and nothing else." };
        var list = Whole("--list", "Count levels in level list L of data/levels.json (1 the first, the default).", min: 1, helpName: "L");

        var root = new RootCommand("Plays the game's levels headless through the stick alone, as a player would, and says which are won.")
        {
            level, room, all, replayDir, dataDir, measure, table, checkElements, margin, window, careless, boosterFirst, list, json,
        };
        // Asks for at least one of the three and does not object to several together.
        root.Validators.Add(r =>
        {
            // Presence only: a value the option's own parser refused is reported by it.
            if (r.GetResult(level) is null && r.GetResult(room) is null && r.GetResult(all) is null) r.AddError("say what to play: --level N, --room NAME or --all");
        });
        root.SetAction(parse =>
        {
            var options = SolveOptions.Default with { Careless = parse.GetValue(careless), BoosterFirst = parse.GetValue(boosterFirst) };
            // Tests for null rather than zero: --margin 0 really plans with no margin, while
            // leaving the option out keeps the default of 0.35.
            if (parse.GetValue(margin) is { } m) options = options with { Margin = m };
            // Giving a window also cuts the time a run may go without a kill from 25 to 15
            // seconds, even for --window 0.
            if (parse.GetValue(window) is { } w) options = options with { Window = w, StuckSeconds = 15f };
            // --table and --json switch Measure on, because Play looks at them only inside its
            // measuring branch. A missing --list becomes 1, the first list.
            return run(new SolverArguments
            {
                Level = parse.GetValue(level),
                Room = parse.GetValue(room),
                All = parse.GetValue(all),
                ReplayDir = parse.GetValue(replayDir),
                DataDir = parse.GetValue(dataDir),
                Measure = parse.GetValue(measure) || parse.GetValue(table) || parse.GetValue(json),
                Table = parse.GetValue(table),
                CheckElements = parse.GetValue(checkElements),
                Json = parse.GetValue(json),
                List = parse.GetValue(list) ?? 1,
                Options = options,
            });
        });
        return root;
    }

    /// <summary>
    /// Builds an option whose value is null when absent, so that callers can tell "not given" from
    /// any number.
    /// </summary>
    private static Option<int?> Whole(string name, string description, int min, string helpName = "N") => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = r =>
        {
            // Anything but exactly one token becomes empty text, which fails the parse below and
            // so gets the same message as a bad number.
            var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // With min 1, "3" gives 3, while "0", "-2" and "2.5" are refused.
            if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min) return value;
            r.AddError($"{name} takes a whole number of at least {min.ToString(CultureInfo.InvariantCulture)}, not \"{token}\"");
            // The null is never played with, since the error just added makes Run stop first.
            return null;
        },
    };

    /// <summary>A number of zero or more, read the same way in every locale.</summary>
    private static Option<float?> Number(string name, string helpName, string description) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = r =>
        {
            var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // The finite check is needed because float parsing accepts "NaN" and "Infinity", and
            // infinity would pass the test for 0 or more. "0.35" is read in any locale, and "0,35"
            // is refused.
            if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value >= 0) return value;
            r.AddError($"{name} takes a number of 0 or more, not \"{token}\"");
            return null;
        },
    };
}
