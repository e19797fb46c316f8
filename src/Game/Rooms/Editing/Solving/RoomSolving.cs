/// <summary>
/// The editor's one ask of the solver at a time. The solve runs on its own; the editor looks in on it every
/// frame (<see cref="Poll"/>) and never waits, so it stays live while the solver plays.
/// </summary>
public sealed class RoomSolving(IRoomSolver solver)
{
    private Task<SolverVerdict>? _running;
    private CancellationTokenSource? _cancel;

    /// <summary>The last verdict; it stays while a new ask runs, until that one ends.</summary>
    public SolverVerdict? Verdict { get; private set; }

    /// <summary>The room text the last verdict is about.</summary>
    public string? VerdictRoom { get; private set; }

    /// <summary>What the last ask came to when it gave no verdict (a failure, a stop), else empty.</summary>
    public string Message { get; private set; } = "";

    public bool IsRunning => _running is not null;

    /// <summary>When the running ask started, in the caller's seconds.</summary>
    public double StartedAt { get; private set; }

    /// <summary>Goes up whenever what there is to show changes.</summary>
    public int Version { get; private set; }

    private string _asked = "";

    /// <summary>Starts a solve of the room text; one already running is stopped first.</summary>
    public void Ask(string roomText, double now)
    {
        Cancel();
        _asked = roomText;
        _cancel = new CancellationTokenSource();
        StartedAt = now;
        Message = "";
        try
        {
            _running = solver.SolveAsync(roomText, _cancel.Token);
        }
        catch (RoomSolverException e)
        {
            // A solver that fails before it starts is told the same way as one that fails later.
            _running = Task.FromException<SolverVerdict>(e);
        }
        Version++;
    }

    /// <summary>Stops the running solve, if one runs.</summary>
    public void Cancel()
    {
        if (_running is null) return;
        _cancel!.Cancel();
        // The task ends on its own; whatever it comes to is no longer wanted.
        _running.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
        Done("stopped: no verdict");
    }

    /// <summary>Takes in the solve if it has ended. Call once a frame.</summary>
    public void Poll()
    {
        if (_running is not { IsCompleted: true } task) return;
        if (task.IsCompletedSuccessfully)
        {
            Verdict = task.Result;
            VerdictRoom = _asked;
            Done("");
        }
        else if (task.IsCanceled) Done("stopped: no verdict");
        else Done("the solver gave no verdict: " + Reason(task.Exception!));
    }

    private static string Reason(AggregateException e) => e.InnerException switch
    {
        RoomSolverException s => s.Message,
        { } other => $"{other.GetType().Name}: {other.Message}",
        null => e.Message,
    };

    private void Done(string message)
    {
        // The source is left to the collector: a solve that was stopped may still be looking at its token.
        _running = null;
        _cancel = null;
        Message = message;
        Version++;
    }
}
