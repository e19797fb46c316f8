namespace Zentrik.Core.Runtime.Fsm;

/// <summary>Which of an action's calls a state is running.</summary>
public enum StateActionType : byte
{
    OnEnter = 1,
    OnExit = 2,
    OnUpdate = 3,
    OnDestroy = 4,
}
