using System.Collections;

namespace Ventshade.Platform.Routines;

/// <summary>A running routine: an iterator resumed by the engine at the waits it yields.</summary>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly RoutineScheduler _scheduler;

    internal Routine(RoutineScheduler scheduler, IEnumerator body, object? owner, string? name)
    {
        _scheduler = scheduler;
        _stack.Push(body);
        Owner = owner;
        Name = name;
    }

    /// <summary>The component (or other object) whose life bounds this routine.</summary>
    public object? Owner { get; }

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    internal IWaitCondition? Condition { get; set; }

    bool IWaitCondition.KeepWaiting => IsRunning;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Condition = null;
        Finished?.Invoke(this);
        Finished = null;
    }

    internal event Action<Routine>? Finished;

    /// <summary>Runs the routine until it yields a wait, then records what it waits on.</summary>
    internal void Step()
    {
        while (IsRunning)
        {
            if (_stack.Count == 0) { Stop(); return; }
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _scheduler.Report(e, this);
                Stop();
                return;
            }
            if (!IsRunning) return; // stopped from inside its own body
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Stop(); return; }
                continue; // the outer routine goes on at once
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            _scheduler.Classify(this, top.Current);
            return;
        }
    }
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    FixedStep,
}
