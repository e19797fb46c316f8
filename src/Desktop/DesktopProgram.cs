using System.Text.Json;
using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Files;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;

namespace Ventshade.Desktop;

/// <summary>Starts the game in a window or headless, as the command line says.</summary>
public static class DesktopProgram
{
    public const int HeadlessDefaultFrames = 600;

    /// <summary>The exit code of a windowed start where no window can be opened.</summary>
    public const int NoDisplayExitCode = 5;

    /// <param name="error">Where messages for the user go (standard error unless given): tests pass their own
    /// writer instead of swapping the process's console, which other tests share.</param>
    /// <param name="files">The disk the log, the state snapshot and the profile are written to (the real one
    /// unless a test stands in one that fills up).</param>
    public static int Run(string[] args, TextWriter? error = null, IFileOutput? files = null)
    {
        error ??= Console.Error;
        files ??= DiskFileOutput.Instance;
        var root = CommandLine.Build(o => Play(o, error, files));
        return root.Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Error = error });
    }

    private static int Play(DesktopOptions o, TextWriter console, IFileOutput files)
    {
        var logger = new Logger();
        // The console shows what needs attention; the whole story is in the log file (and on the console with --verbose).
        logger.AddSink(new ConsoleLogSink(o.Verbose ? LogLevel.Info : LogLevel.Warning, console));
        FileLogSink? fileLog = null;
        try
        {
            string saveDir;
            try
            {
                saveDir = SaveFolder.Resolve(o.SaveDir);
            }
            catch (SaveFolderException e)
            {
                console.WriteLine($"ventshade: {e.Message}");
                return 2;
            }
            using var folderLock = SaveFolderLock.TryAcquire(saveDir, out var lockProblem, out var inUse);
            if (folderLock is null)
            {
                console.WriteLine($"ventshade: {lockProblem}");
                if (inUse) return 4;
            }
            var headless = o.Headless;
            if (!headless && WindowHost.DisplayProblem() is { } noDisplay)
            {
                console.WriteLine($"ventshade: cannot open the game's window: {noDisplay}. Start it from a desktop session, or add --headless to play without a window");
                return NoDisplayExitCode;
            }
            // A headless run keeps its own time: its clock moves with its fixed steps, not with the machine's speed,
            // and a seeded one starts at a fixed moment too, so the same seed and script give the same run.
            var clock = headless ? GameSession.HeadlessClock(seeded: o.Seed is not null) : (IClock)SystemClock.Instance;
            fileLog = OpenLogFile(o.LogFile ?? Path.Combine(saveDir, "ventshade.log"), clock, console, files);
            if (fileLog is not null) logger.AddSink(fileLog);

            var engine = new Engine(clock, new SeededRandom(o.Seed ?? Environment.TickCount), logger);
            if (clock is FrameDrivenClock driven) driven.ElapsedSeconds = () => engine.Time.UnscaledTime;
            Zentrik.Core.Runtime.Utils.TimeUtils.Clock = clock;
            using var signals = ShutdownSignals.Install(engine.Application.RequestQuit);
            engine.SetService(o.Ads);
            // Read before the window opens: its size, place, fullscreen and VSync come from here.
            var settingsFile = SettingsFile.InFolder(saveDir, logger.Warning);
            var settings = new PlayerSettings(settingsFile.Load(), settingsFile);
            engine.SetService(settings);
            engine.Service<Ventshade.Platform.Hosting.WindowControl>().WantFullscreen = settings.Current.Fullscreen;
            InputScript? script = null;
            if (o.Script is not null)
            {
                try
                {
                    script = InputScript.Load(o.Script);
                }
                catch (InputScriptException e)
                {
                    console.WriteLine($"ventshade: {e.Message}");
                    return 2;
                }
            }

            var launch = new GameLaunchOptions
            {
                SaveDir = saveDir,
                DataDir = o.DataDir,
                RemoteConfigPath = o.RemoteConfig,
                // A room played alone is level 1 of its own list, and the stored level stays as it is.
                StartLevel = o.Room is null ? o.Level : 1,
                RoomFile = o.Room,
                EditRoom = o.Edit,
                RoomSolver = new SolverProcess(o.Solver, o.DataDir),
                Files = files,
            };
            void Boot() => GameBoot.Install(engine, launch);
            engine.MakeCurrent();

            if (headless)
            {
                if (!TryBoot(Boot, console)) return 3;
                WindowHost.RunHeadless(engine, o.Frames ?? HeadlessDefaultFrames, script);
                engine.Quit();
                if (o.Screenshot is not null) logger.Warning("--screenshot needs a window; none was written");
            }
            else
            {
                int status;
                try
                {
                    // Once the boot is through, the rest of the start-up is compiled on the side while the loading screen shows.
                    status = WindowHost.RunWindowed(engine, o, script, console, () =>
                    {
                        Boot();
                        WindowWarmUp.Start(launch, logger);
                    });
                }
                catch (DataException e)
                {
                    ReportBadData(e, console);
                    return 3;
                }
                engine.Quit(); // a run that ended by its frame count saves as a closed window does
                if (status != 0) return status;
            }

            if (signals.Received is { } signal) logger.Warning($"Quit on {signal}; the profile was saved first");
            if (o.StateOut is not null && !WriteState(engine, o.StateOut, console, files)) return 1;
            return 0;
        }
        finally
        {
            fileLog?.Dispose();
        }
    }

    private static bool TryBoot(Action boot, TextWriter console)
    {
        try
        {
            boot();
            return true;
        }
        catch (DataException e)
        {
            ReportBadData(e, console);
            return false;
        }
    }

    private static void ReportBadData(DataException e, TextWriter console) =>
        console.WriteLine($"ventshade: the game data is not valid:\n{e.Message}");

    // A log that cannot be written costs the log, not the game.
    private static FileLogSink? OpenLogFile(string path, IClock clock, TextWriter console, IFileOutput files)
    {
        try
        {
            return new FileLogSink(path, clock, keepPrevious: true, console, files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"ventshade: cannot write the log to {path} ({e.Message}); playing without a log file");
            return null;
        }
    }

    private static bool WriteState(Engine engine, string path, TextWriter console, IFileOutput files)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (Directory.Exists(path)) throw new IOException("it is a folder");
            var state = GameStateSnapshot.Capture(engine);
            var bytes = System.Text.Encoding.UTF8.GetBytes(state.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            using var stream = files.OpenWrite(path, RegularFile.Problem(path) is null ? FileMode.Create : FileMode.Open);
            stream.Write(bytes);
            stream.FlushToDisk();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"ventshade: cannot write the state to {path}: {e.Message}");
            return false;
        }
    }
}
