namespace Zentrik.Core.Runtime.Process;

/// <summary>Updates its processes once per pass and finishes, drops and chains them between passes.</summary>
public class ProcessManager
{
    private readonly List<Process> processes = new(100);
    private readonly List<Process> toRemove = new(20);
    private readonly List<Process> toStart = new(20);

    public IReadOnlyList<Process> Processes => processes;

    public void LaunchProcess(Process process)
    {
        processes.Add(process);
        process.Start();
    }

    /// <summary>
    /// One pass. A process launched during the pass (by an update or a callback) is updated in the same
    /// pass; one attached to a process that terminates starts at the end of the pass.
    /// </summary>
    public void UpdateProcesses(float dt)
    {
        for (var i = 0; i < processes.Count; i++)
        {
            var process = processes[i];
            process.Update(dt);
            if (process.State == ProcessState.CANCELLED)
                CancelProcess(process);
            else if (process.State == ProcessState.TERMINATED)
                TerminateProcess(process);
        }

        UpdateProcessList();
    }

    /// <summary>
    /// Runs the ending of a process and drops it. Its ending can find its target gone and cancel it; such
    /// a process is still dropped (or it would be terminated again every frame) but, being cancelled, it
    /// fires no callback and starts no attached process.
    /// </summary>
    public void TerminateProcess(Process process)
    {
        process.OnTerminate();
        toRemove.Add(process);
        if (process.State == ProcessState.CANCELLED)
            return;

        process.InvokeTerminateCallback();
        if (process.State == ProcessState.CANCELLED)
            return;

        toStart.AddRange(process.Attached);
    }

    /// <summary>Drops a process without its ending, its callback or its attached processes.</summary>
    public void CancelProcess(Process process) => toRemove.Add(process);

    public void UpdateProcessList()
    {
        foreach (var process in toRemove)
            processes.Remove(process);
        toRemove.Clear();

        // Launching runs OnBegin, which may attach or terminate more; index over a live count.
        for (var i = 0; i < toStart.Count; i++)
            LaunchProcess(toStart[i]);
        toStart.Clear();
    }

    public void PauseProcesses(bool isPause)
    {
        for (var i = 0; i < processes.Count; i++)
        {
            var process = processes[i];
            if (process.State is not (ProcessState.TERMINATED or ProcessState.CANCELLED))
                process.Pause(isPause);
        }
    }
}
