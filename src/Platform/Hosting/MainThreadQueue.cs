namespace Ventshade.Platform.Hosting;

/// <summary>
/// Work handed back to the main thread by outside services (remote configuration, adverts). Everything posted
/// runs at the start of a later frame, never inside the call that posted it. Safe to post from any thread.
/// </summary>
public sealed class MainThreadQueue : IFrameSystem
{
    private readonly Engine _engine;
    private readonly object _sync = new();
    private List<(int DueFrame, Action Work)> _pending = [];
    private List<(int DueFrame, Action Work)> _running = [];

    public MainThreadQueue(Engine engine) => _engine = engine;

    public int Order => FrameSystemOrder.MainThreadQueue;

    public static MainThreadQueue Of(Engine engine)
    {
        var q = engine.GetSystem<MainThreadQueue>();
        if (q is not null) return q;
        q = new MainThreadQueue(engine);
        engine.AddSystem(q);
        return q;
    }

    /// <summary>Runs the work on the next frame, or after that many frames.</summary>
    public void Post(Action work, int frames = 1)
    {
        lock (_sync) _pending.Add((_engine.Time.FrameCount + Math.Max(1, frames), work));
    }

    public int PendingCount
    {
        get { lock (_sync) return _pending.Count; }
    }

    public void BeginFrame()
    {
        lock (_sync)
        {
            if (_pending.Count == 0) return;
            (_pending, _running) = (_running, _pending);
        }
        var frame = _engine.Time.FrameCount;
        foreach (var (due, work) in _running)
        {
            if (due > frame)
            {
                lock (_sync) _pending.Add((due, work));
                continue;
            }
            try
            {
                work();
            }
            catch (Exception e)
            {
                _engine.Log.Error($"Posted work failed: {e}");
            }
        }
        _running.Clear();
    }
}
