using System.Globalization;
using Zentrik.Core.Runtime.Utils;

namespace Zentrik.Core.Runtime.Fsm;

/// <summary>
/// A finite state machine with integer state ids and integer events. It has no clock: whoever owns it
/// calls <see cref="Update"/> with the frame time.
/// </summary>
public class FSM
{
    private readonly string name;
    private FSMState? currentState;
    private FSMState? previousState;
    private readonly Dictionary<int, FSMState> stateMap = new();

    public FSM(string name)
    {
        this.name = name;
    }

    public string Name => name;

    /// <summary>Creates and registers a state, or returns null when the id is taken.</summary>
    public FSMState? AddState(int id)
    {
        if (stateMap.ContainsKey(id))
        {
            CoreLog.Warning("The FSM already contains: " + id.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        var state = new FSMState(id, this);
        stateMap[id] = state;
        return state;
    }

    public void Start(int stateId)
    {
        if (stateMap.TryGetValue(stateId, out var state))
            ChangeToState(state);
        else
            CoreLog.Warning("The FSM doesn't contain: " + stateId.ToString(CultureInfo.InvariantCulture));
    }

    public void ChangeToState(FSMState state)
    {
        var old = Volatile.Read(ref currentState);
        if (old != null)
            ProcessStateAction(old, StateActionType.OnExit, 0f);

        previousState = old;
        Volatile.Write(ref currentState, state);
        ProcessStateAction(state, StateActionType.OnEnter, 0f);
    }

    public void EnterState(FSMState state) => ProcessStateAction(state, StateActionType.OnEnter, 0f);

    public void ExitState(FSMState state) => ProcessStateAction(state, StateActionType.OnExit, 0f);

    public void Update(float dt)
    {
        var state = Volatile.Read(ref currentState);
        if (state != null)
            ProcessStateAction(state, StateActionType.OnUpdate, dt);
    }

    public void Destroy()
    {
        var state = Volatile.Read(ref currentState);
        if (state != null)
            ProcessStateAction(state, StateActionType.OnDestroy, 0f);
    }

    public void SendEvent(int eventId)
    {
        var destination = ResolveTransition(eventId);
        if (destination != null)
            ChangeToState(destination);
        else
            CoreLog.Warning("The current state has no transition for event " +
                            eventId.ToString(CultureInfo.InvariantCulture));
    }

    public FSMState? ResolveTransition(int eventId) => Volatile.Read(ref currentState)?.GetTransition(eventId);

    /// <summary>The current state's id; 0 before the machine starts, which a state with id 0 also gives.</summary>
    public int GetCurrentState() => Volatile.Read(ref currentState)?.GetId() ?? 0;

    public int GetPreviousState() => previousState?.GetId() ?? 0;

    private void ProcessStateAction(FSMState state, StateActionType type, float dt)
    {
        var actions = state.GetActions();
        if (actions.Count == 0)
            return;

        var stateAtStart = Volatile.Read(ref currentState);
        // Actions may add actions or change state while this runs, so the count and the current state
        // are read afresh on every step; once an action has moved the machine on, the rest belong to a
        // state that is no longer current and must not run.
        for (var i = 0; i < actions.Count; i++)
        {
            if (Volatile.Read(ref currentState) != stateAtStart)
                return;

            var action = actions[i];
            switch (type)
            {
                case StateActionType.OnEnter:
                    action.OnEnter();
                    break;
                case StateActionType.OnExit:
                    action.OnExit();
                    break;
                case StateActionType.OnUpdate:
                    action.OnUpdate(dt);
                    break;
                case StateActionType.OnDestroy:
                    action.OnDestroy();
                    break;
            }
        }
    }
}
