namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// Moves a value from <see cref="start"/> toward <see cref="end"/> at <see cref="speed"/> units per second
/// until it is within <see cref="epsilon"/>. The caller gives the speed the sign that points at the end;
/// pointing away, it never finishes on its own.
/// </summary>
public class LinearInterpolateProcess : Process
{
    public Action<float>? TimeUpdateCallback;
    public float start;
    public float end;
    public float speed;
    public float epsilon;

    public LinearInterpolateProcess(float start, float end, float speed, float epsilon)
    {
        this.start = start;
        this.end = end;
        this.speed = speed;
        this.epsilon = epsilon;
        Current = start;
    }

    public float Current { get; protected set; }

    /// <summary>
    /// A long frame can carry the value past the end, where the distance would grow for ever; a step that
    /// reaches or crosses the end finishes the process there instead.
    /// </summary>
    public override void Update(float dt)
    {
        if (MathF.Abs(Current - end) <= epsilon)
        {
            State = ProcessState.TERMINATED;
            return;
        }

        var sideBefore = MathF.Sign(Current - end);
        Current += speed * dt;
        if (MathF.Sign(Current - end) != sideBefore)
        {
            Current = end;
            State = ProcessState.TERMINATED;
            return;
        }

        TimedUpdate();
    }

    public override void OnTerminate()
    {
        Current = end;
        TimedUpdate();
    }

    public override void OnBegin()
    {
    }

    public override void Pause(bool isPause)
    {
    }

    public virtual void TimedUpdate() => TimeUpdateCallback?.Invoke(Current);
}
