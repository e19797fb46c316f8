using System.Diagnostics;
using System.Numerics;
using Ventshade.Platform;

namespace Ventshade.Bench.Play;

/// <summary>
/// Kills on demand in a generated room: the imposter is set down behind a standing crew member, out of every
/// cone, and frames run until his strike lands and its aftermath (hit-stop, body, flash) has played out. The cones
/// search for nobody, so no kill ends the run early.
/// </summary>
public sealed class Kills
{
    /// <summary>Frames after the strike that still belong to it: the hit-stop, the flash and the body's fall.</summary>
    public const int AftermathFrames = 40;

    private readonly Engine _engine;
    private readonly Imposter _imposter;
    private readonly Queue<BaseEnemy> _targets;

    public Kills(string room = "synthetic-80")
    {
        _engine = PlayedRoom.Start(room, _ => { });
        _imposter = GameController.Instance!.character ?? throw new InvalidOperationException("no imposter");
        // The standing ones (every other one walks), each facing along its row.
        _targets = new Queue<BaseEnemy>(_engine.FindObjectsOfType<Enemy>().Where(e => e.PatrolRoute is null && !e.IsDie));
        // Rows stand close: behind one crew member is in front of the next, so nobody's search runs (the cones still draw).
        foreach (var crew in _engine.FindObjectsOfType<Enemy>()) crew.FieldOfView.IsEnable = false;
    }

    public int Left => _targets.Count;

    /// <summary>One kill: (bytes allocated and milliseconds on the frame the strike landed, bytes over the aftermath).</summary>
    public (long StrikeBytes, double StrikeMs, long AftermathBytes) Next()
    {
        var target = _targets.Dequeue();
        var feel = _imposter.KillFeel!;
        var kills = feel.Kills;
        var behind = target.Transform.Position - target.Transform.Forward * 0.7f;
        _imposter.CharacterController!.Body!.Teleport(behind with { Y = 0 });
        var clock = new Stopwatch();
        for (var i = 0; i < 120; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            Frame();
            var ms = clock.Elapsed.TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (feel.Kills == kills) continue;
            var after = GC.GetAllocatedBytesForCurrentThread();
            for (var j = 0; j < AftermathFrames; j++) Frame();
            return (bytes, ms, GC.GetAllocatedBytesForCurrentThread() - after);
        }
        throw new InvalidOperationException($"no strike landed on {target.GameObject.Name} from {behind} (imposter at {_imposter.Transform.Position}, dead {_imposter.IsDead}, state {GameController.Instance!.State})");
    }

    private void Frame()
    {
        _engine.Tick(1f / 60f);
        _engine.EndFrame();
    }

    /// <summary>`probe-kills [N] [--warm]`: N kills in a row, each one's figures; --warm runs the window's start-up warm-up first.</summary>
    public static int Probe(string[] args)
    {
        var count = args.Length > 1 && int.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var asked) ? asked : 6;
        if (args.Contains("--warm")) StartupWarmUp.Run(new GameLaunchOptions());
        var kills = new Kills();
        using var samples = new AllocationSamples();
        for (var i = 0; i < count && kills.Left > 0; i++)
        {
            samples.On = i > 0;
            var (bytes, ms, aftermath) = kills.Next();
            Console.WriteLine($"kill {i + 1}: {bytes} bytes and {ms:F2} ms on the strike's frame, {aftermath} bytes over the {AftermathFrames} frames after");
        }
        foreach (var (type, n) in samples.ByType.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"  {n,4} samples of {type}");
        return 0;
    }
}

/// <summary>Counts the runtime's allocation samples (one each ~100 KB) by type while switched on, for `probe-kills`.</summary>
internal sealed class AllocationSamples : System.Diagnostics.Tracing.EventListener
{
    public readonly Dictionary<string, int> ByType = [];
    public bool On;

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        lock (ByType) ByType[name] = ByType.GetValueOrDefault(name) + 1;
    }
}
