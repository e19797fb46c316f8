using System.Collections;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Routines;

/// <summary>
/// Resumes routines at their waits: frame waits after the updates, fixed waits after each fixed step, and
/// end-of-frame waits after drawing. A routine started during a pass first resumes on the next pass.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private List<Routine> _frame = [];
    private List<Routine> _frameNext = [];
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endOfFrameNext = [];
    private List<Routine> _fixed = [];
    private List<Routine> _fixedNext = [];
    private readonly List<Routine> _all = [];
    /// <summary>
    /// Each flag is true only while its pass runs and sends new waits of that kind to the spare
    /// list, so the list being walked doesn't grow.
    /// </summary>
    private bool _inFrame, _inEnd, _inFixed;

    internal RoutineScheduler(Engine engine) => _engine = engine;

    /// <summary>Routines currently running (for diagnostics and tests).</summary>
    public int RunningCount => _all.Count;

    /// <summary>Starts a routine; it runs to its first wait before this returns.</summary>
    public Routine Start(IEnumerator body, object? owner = null, string? name = null)
    {
        var r = new Routine(this, body, owner, name);
        _all.Add(r);
        // Subscribed before the first step, so a routine that finishes in that step still leaves
        // the list.
        r.Finished += OnFinished;
        r.Step();
        return r;
    }

    public void StopNamed(object owner, string name) => StopWhere(owner, name);

    /// <summary>Stops the routines of a component, or of every component of a game object.</summary>
    public void StopAllOwnedBy(object owner) => StopWhere(owner, null);

    // Every component that is switched off or destroyed comes here, and few own a routine: the matches are found
    // first and only they are copied (into a pooled array, since stopping one may end or start others).
    private void StopWhere(object owner, string? name)
    {
        var count = 0;
        foreach (var r in _all)
            if (Matches(r, owner, name)) count++;
        if (count == 0) return;
        var matches = System.Buffers.ArrayPool<Routine>.Shared.Rent(count);
        try
        {
            var n = 0;
            foreach (var r in _all)
                if (Matches(r, owner, name)) matches[n++] = r;
            for (var i = 0; i < n; i++) matches[i].Stop();
        }
        finally
        {
            Array.Clear(matches, 0, count);
            System.Buffers.ArrayPool<Routine>.Shared.Return(matches);
        }
    }

    private static bool Matches(Routine r, object owner, string? name) => name is null
        ? ReferenceEquals(r.Owner, owner) || (owner is GameObject go && r.Owner is Component c && ReferenceEquals(c.GameObject, go))
        : ReferenceEquals(r.Owner, owner) && r.Name == name;

    internal void Report(Exception e, Routine r) =>
        _engine.ReportException(e, $"routine '{r.Name ?? "unnamed"}' of {DescribeOwner(r.Owner)}");

    private static string DescribeOwner(object? owner) => owner switch
    {
        Component c => $"{c.GetType().Name} on '{c.GameObject.Name}'",
        null => "no owner",
        _ => owner.GetType().Name,
    };

    private void OnFinished(Routine r) => _all.Remove(r);

    internal void Classify(Routine r, object? wait)
    {
        switch (wait)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds s:
                r.Kind = WaitKind.GameSeconds;
                // The deadline is fixed here: a 1.5 second wait filed at game time 2 is due at 3.5
                // and resumes on the first frame pass at or after that.
                r.ResumeAt = _engine.Time.Time + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r.Kind = WaitKind.RealSeconds;
                r.ResumeAt = _engine.Time.UnscaledTime + s.Seconds;
                break;
            // Covers WaitUntil, WaitWhile and SceneLoadOperation, which IsReady polls on each
            // frame pass.
            case IWaitCondition c:
                r.Kind = WaitKind.Condition;
                r.Condition = c;
                break;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                r.Kind = WaitKind.FixedStep;
                break;
            default:
                // Anything else (a number, a stray object) counts as "next frame", as designers expect.
                r.Kind = WaitKind.NextFrame;
                break;
        }
        Bucket(r).Add(r);
    }

    /// <summary>
    /// Only the flag of the same kind matters, so an end-of-frame wait filed during the frame pass
    /// goes into the current list and can resume at the end of that same frame.
    /// </summary>
    private List<Routine> Bucket(Routine r) => r.Kind switch
    {
        WaitKind.EndOfFrame => _inEnd ? _endOfFrameNext : _endOfFrame,
        WaitKind.FixedStep => _inFixed ? _fixedNext : _fixed,
        _ => _inFrame ? _frameNext : _frame,
    };

    /// <summary>Frame pass, after the updates.</summary>
    internal void ResumeFrame()
    {
        _inFrame = true;
        try
        {
            var current = _frame;
            for (var i = 0; i < current.Count; i++)
            {
                var r = current[i];
                if (!r.IsRunning) continue;
                // Routines not yet ready are carried to the spare list, since the current one is
                // cleared below.
                if (IsReady(r)) r.Step();
                else _frameNext.Add(r);
            }
            current.Clear();
            (_frame, _frameNext) = (_frameNext, current);
        }
        finally
        {
            _inFrame = false;
        }
    }

    internal void ResumeEndOfFrame()
    {
        _inEnd = true;
        try
        {
            var current = _endOfFrame;
            for (var i = 0; i < current.Count; i++)
                if (current[i].IsRunning) current[i].Step();
            current.Clear();
            (_endOfFrame, _endOfFrameNext) = (_endOfFrameNext, current);
        }
        finally
        {
            _inEnd = false;
        }
    }

    internal void ResumeFixed()
    {
        _inFixed = true;
        try
        {
            var current = _fixed;
            for (var i = 0; i < current.Count; i++)
                if (current[i].IsRunning) current[i].Step();
            current.Clear();
            (_fixed, _fixedNext) = (_fixedNext, current);
        }
        finally
        {
            _inFixed = false;
        }
    }

    private bool IsReady(Routine r) => r.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameSeconds => _engine.Time.Time >= r.ResumeAt - 1e-9,
        WaitKind.RealSeconds => _engine.Time.UnscaledTime >= r.ResumeAt - 1e-9,
        WaitKind.Condition => !SafeKeepWaiting(r),
        _ => true,
    };

    private bool SafeKeepWaiting(Routine r)
    {
        try
        {
            return r.Condition?.KeepWaiting ?? false;
        }
        catch (Exception e)
        {
            Report(e, r);
            r.Stop();
            // Counts as still waiting, so ResumeFrame does not step the routine just stopped.
            return true;
        }
    }
}
