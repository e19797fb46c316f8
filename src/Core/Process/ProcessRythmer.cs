using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// Drives one process manager with the frame's game time. With <see cref="UseFrameTime"/> off it does
/// nothing, and whoever owns the manager calls <see cref="ProcessManager.UpdateProcesses"/> itself.
/// </summary>
public class ProcessRythmer : Component
{
    public bool UseFrameTime { get; set; } = true;

    public ProcessManager ProcessManager { get; } = new();

    protected override void Update()
    {
        if (UseFrameTime)
            ProcessManager.UpdateProcesses(Engine.Time.DeltaTime);
    }
}
