using Ventshade.Platform;
using Zentrik.Core.Runtime.Process;
using CoreProcess = Zentrik.Core.Runtime.Process.Process;

namespace Ventshade.Core.Tests.Processes;

/// <summary>A process that finishes after a set number of updates and writes its life into a journal.</summary>
internal sealed class JournalProcess(string name, List<string> journal, int updatesToFinish = 1) : CoreProcess
{
    private int _updates;

    public bool CancelOnUpdate { get; init; }

    public override void Update(float dt)
    {
        journal.Add($"{name}.update");
        if (CancelOnUpdate)
            Cancel();
        else if (++_updates >= updatesToFinish)
            State = ProcessState.TERMINATED;
    }

    public override void Pause(bool isPause) => journal.Add($"{name}.pause({isPause})");

    public override void OnBegin() => journal.Add($"{name}.begin");

    public override void OnTerminate() => journal.Add($"{name}.terminate");
}

/// <summary>A colour holder that can be made to disappear, standing in for a renderer.</summary>
internal sealed class FakeColorTarget(Color color) : IColorTarget
{
    public Color Color { get; set; } = color;

    public bool IsGone { get; set; }
}
