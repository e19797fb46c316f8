/*
 * ProcessManager reads this state after each update to finish or drop processes.
 */
namespace Zentrik.Core.Runtime.Process;

public enum ProcessState
{
    CREATED = 0,
    STARTED = 1,
    TERMINATED = 2,
    CANCELLED = 3,
}
