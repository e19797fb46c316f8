using System.Text.Json;
using Ventshade.Platform;
using Ventshade.Platform.Data;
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

    public static int Run(string[] args)
    {
        var root = CommandLine.Build(Play);
        return root.Parse(args).Invoke();
    }

    private static int Play(DesktopOptions o)
    {
        var logger = new Logger();
        logger.AddSink(new ConsoleLogSink(o.Headless ? LogLevel.Warning : LogLevel.Info));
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
                Console.Error.WriteLine($"ventshade: {e.Message}");
                return 2;
            }
            using var folderLock = SaveFolderLock.TryAcquire(saveDir, out var lockProblem, out var inUse);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"ventshade: {lockProblem}");
                if (inUse) return 4;
            }
            fileLog = OpenLogFile(o.LogFile ?? Path.Combine(saveDir, "ventshade.log"));
            if (fileLog is not null) logger.AddSink(fileLog);

            var engine = new Engine(SystemClock.Instance, new SeededRandom(o.Seed ?? Environment.TickCount), logger);
            using var signals = ShutdownSignals.Install(engine.Application.RequestQuit);
            engine.SetService(o.Ads);
            try
            {
                GameBoot.Install(engine, new GameLaunchOptions
                {
                    SaveDir = saveDir,
                    DataDir = o.DataDir,
                    RemoteConfigPath = o.RemoteConfig,
                    StartLevel = o.Level,
                });
            }
            catch (DataException e)
            {
                Console.Error.WriteLine($"ventshade: the game data is not valid:\n{e.Message}");
                return 3;
            }

            InputScript? script = null;
            if (o.Script is not null)
            {
                try
                {
                    script = InputScript.Load(o.Script);
                }
                catch (InputScriptException e)
                {
                    Console.Error.WriteLine($"ventshade: {e.Message}");
                    return 2;
                }
            }

            if (o.Headless || !WindowHost.CanOpenWindow())
            {
                if (!o.Headless) logger.Warning("No display found: running headless");
                WindowHost.RunHeadless(engine, o.Frames ?? HeadlessDefaultFrames, script);
                engine.Quit();
                if (o.Screenshot is not null) logger.Warning("--screenshot needs a window; none was written");
            }
            else
            {
                var status = WindowHost.RunWindowed(engine, o, script);
                engine.Quit(); // a run that ended by its frame count saves as a closed window does
                if (status != 0) return status;
            }

            if (signals.Received is { } signal) logger.Warning($"Quit on {signal}; the profile was saved first");
            if (o.StateOut is not null && !WriteState(engine, o.StateOut)) return 1;
            return 0;
        }
        finally
        {
            fileLog?.Dispose();
        }
    }

    // A log that cannot be written costs the log, not the game.
    private static FileLogSink? OpenLogFile(string path)
    {
        try
        {
            return new FileLogSink(path, keepPrevious: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ventshade: cannot write the log to {path} ({e.Message}); playing without a log file");
            return null;
        }
    }

    private static bool WriteState(Engine engine, string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var state = GameStateSnapshot.Capture(engine);
            File.WriteAllText(path, state.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ventshade: cannot write the state to {path}: {e.Message}");
            return false;
        }
    }
}
