namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// A count-down that ignores the wall clock: pausing only remembers the flag. Where the app keeps
/// running frames while paused, <see cref="HoldWhilePaused"/> stops the count instead; on the desktop
/// the game time already stands still, so pausing has no effect by default.
/// </summary>
public class CountDownProcessPause : CountDownProcess
{
    public bool isPause;

    public CountDownProcessPause()
    {
    }

    public CountDownProcessPause(int startNumber, int endNumber) : base(startNumber, endNumber)
    {
    }

    public bool HoldWhilePaused { get; set; }

    public override void Pause(bool isPause) => this.isPause = isPause;

    public override void Update(float dt)
    {
        if (isPause && HoldWhilePaused)
            return;
        base.Update(dt);
    }
}
