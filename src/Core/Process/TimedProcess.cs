namespace Zentrik.Core.Runtime.Process;

/// <summary>Runs for a fixed duration; <see cref="TimeUpdated"/> sees every step and the final one.</summary>
public class TimedProcess : Process
{
    public readonly float duration;

    public TimedProcess(float duration)
    {
        this.duration = duration;
    }

    public float t { get; protected set; }

    /// <summary>How far through the duration; a zero duration counts as already done.</summary>
    public float TimePortion => duration > 0f ? t / duration : 1f;

    public override void Update(float dt)
    {
        t += dt;
        if (t >= duration)
            State = ProcessState.TERMINATED;
        else
            TimeUpdated();
    }

    public override void OnTerminate()
    {
        t = duration;
        TimeUpdated();
    }

    public override void OnBegin()
    {
    }

    public override void Pause(bool isPause)
    {
    }

    public virtual void TimeUpdated()
    {
    }
}
