using Ventshade.Platform;
using Ventshade.Platform.Time;
using Zentrik.Core.Runtime.Time;
using Zentrik.Core.Runtime.Utils;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// Counts whole seconds down from <see cref="startNumber"/> to <see cref="endNumber"/>, reporting each new
/// number. Time spent paused is measured on the wall clock, so a count-down keeps running while the game
/// is in the background.
/// </summary>
public class CountDownProcess : Process
{
    public Action<int>? TimeUpdateCallback;
    public int startNumber;
    public int endNumber;
    public float timer;

    /// <summary>Whole seconds the last pause lasted.</summary>
    public long pausedDuration;

    /// <summary>
    /// Wall-clock seconds since 2015 when the pause began, 0 when not paused. A 32-bit float cannot hold
    /// today's count to the second (it is off by up to half a minute), so this is a 64-bit integer.
    /// </summary>
    public long startPauseTime;

    public CountDownProcess()
    {
    }

    public CountDownProcess(int startNumber, int endNumber)
    {
        SetInfo(startNumber, endNumber);
    }

    public int Current { get; protected set; }

    /// <summary>
    /// The clock paused time is read from. Null reads the unbiased clock of the running engine, so that
    /// moving the device clock during a pause gains nothing, or <see cref="TimeUtils.Clock"/> without one.
    /// </summary>
    public IClock? Clock { get; set; }

    public void SetInfo(int startNumber, int endNumber)
    {
        this.startNumber = startNumber;
        this.endNumber = endNumber;
    }

    public override void OnBegin()
    {
        timer = 0f;
        pausedDuration = 0;
        startPauseTime = 0;
        Current = startNumber;
        TimeUpdateCallback?.Invoke(startNumber);
    }

    /// <summary>A long frame still lowers the count by one at most; the rest of it is dropped.</summary>
    public override void Update(float dt)
    {
        timer += dt;
        if (timer < 1f)
            return;

        Current--;
        TimedUpdate();
        if (endNumber < Current)
            timer = 0f;
        else
            State = ProcessState.TERMINATED;
    }

    public override void OnTerminate() => Current = endNumber;

    /// <summary>
    /// Pausing notes the wall clock; resuming takes the whole seconds that passed off the count once and
    /// forgets the pause. A second pause before resuming keeps the first start.
    /// </summary>
    public override void Pause(bool isPause)
    {
        if (isPause)
        {
            if (startPauseTime <= 0)
                startPauseTime = NowInSeconds();
            return;
        }

        if (startPauseTime <= 0)
            return;

        // A wall clock set back while paused must not add time to the count.
        pausedDuration = Math.Max(0, NowInSeconds() - startPauseTime);
        startPauseTime = 0;
        var remaining = Current - pausedDuration;
        Current = (int)Math.Max(endNumber, remaining);
        if (endNumber >= remaining)
            State = ProcessState.TERMINATED;
    }

    public virtual void TimedUpdate() => TimeUpdateCallback?.Invoke(Current);

    private long NowInSeconds() => TimeUtils.ConvertToTimeInSecondLong(Now());

    private DateTime Now()
    {
        if (Clock != null)
            return Clock.Now;
        return Engine.CurrentOrNull != null ? UnbiasedTime.Instance.Now() : TimeUtils.Clock.Now;
    }
}
