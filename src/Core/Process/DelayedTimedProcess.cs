using Zentrik.Core.Runtime.Pool;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// The shared clockwork of the pooled processes: wait <see cref="delay"/> seconds, then run for
/// <see cref="duration"/> seconds, calling <see cref="TimeUpdated"/> on every step and once more at the
/// end, then <see cref="onCompletedAction"/>. Subclasses cancel from <see cref="TimeUpdated"/> when their
/// target is gone, and a process cancelled that way does not report completion.
/// </summary>
public abstract class DelayedTimedProcess : Process, IPoolable
{
    public float duration;
    public float delay;
    public bool isDelaying;
    public Action? onCompletedAction;

    public float t { get; protected set; }

    /// <summary>How far through the duration; a zero duration counts as already done.</summary>
    protected float TimePortion => duration > 0f ? t / duration : 1f;

    public override void OnBegin() => t = 0f;

    public override void Update(float dt)
    {
        t += dt;
        if (isDelaying)
        {
            if (t >= delay)
            {
                t = 0f;
                isDelaying = false;
            }

            return;
        }

        if (t >= duration)
            State = ProcessState.TERMINATED;
        else
            TimeUpdated();
    }

    public override void OnTerminate()
    {
        t = duration;
        TimeUpdated();
        if (State != ProcessState.CANCELLED)
            onCompletedAction?.Invoke();
    }

    public override void Pause(bool isPause)
    {
    }

    public virtual void Reset() => t = 0f;

    public abstract void TimeUpdated();

    protected void SetTiming(float duration, float delay, Action? onCompletedAction)
    {
        this.duration = duration;
        this.delay = delay;
        this.onCompletedAction = onCompletedAction;
        isDelaying = delay > 0f;
        Attached.Clear();
    }
}
