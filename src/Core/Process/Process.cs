using Zentrik.Core.Runtime.Utils;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// A small cooperative task that a <see cref="ProcessManager"/> updates once per frame until it terminates
/// or is cancelled. Processes attached to it start when it terminates.
/// </summary>
public abstract class Process
{
    /// <summary>Runs when the process terminates (not when it is cancelled). Adding and removing is thread-safe.</summary>
    public event Action? TerminateCallback;

    public ProcessState State { get; set; } = ProcessState.CREATED;

    public List<Process> Attached { get; } = new(5);

    public abstract void Update(float dt);

    /// <summary>Paused processes keep receiving updates; each kind decides what pausing means.</summary>
    public abstract void Pause(bool isPause);

    public abstract void OnBegin();

    public abstract void OnTerminate();

    public void Start()
    {
        State = ProcessState.STARTED;
        OnBegin();
    }

    /// <summary>Marks the process finished; the manager runs its ending on its next pass.</summary>
    public void Terminate() => State = ProcessState.TERMINATED;

    public void Cancel()
    {
        CoreLog.Info("count down Cancel");
        State = ProcessState.CANCELLED;
    }

    public void Attach(Process process) => Attached.Add(process);

    public void InvokeTerminateCallback() => TerminateCallback?.Invoke();
}
