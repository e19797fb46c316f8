using System.Globalization;
using Zentrik.Core.Runtime.Utils;

namespace Zentrik.Core.Runtime.Fsm;

/// <summary>One state of a machine: its outgoing transitions by event id and its actions in order.</summary>
public class FSMState
{
    private readonly int id;
    private readonly FSM owner;
    private readonly Dictionary<int, FSMState> transitionMap = new();
    private readonly List<FSMAction> actions = new();

    public FSMState(int id, FSM owner)
    {
        this.id = id;
        this.owner = owner;
    }

    /// <summary>The first transition recorded for an event wins; a second one is reported and ignored.</summary>
    public void AddTransition(int eventId, FSMState destination)
    {
        if (transitionMap.ContainsKey(eventId))
        {
            CoreLog.Error(string.Format(CultureInfo.InvariantCulture,
                "state {0} already contains transition for {1}", id, eventId));
            return;
        }

        transitionMap[eventId] = destination;
    }

    public FSMState? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    public void AddAction(FSMAction action)
    {
        if (actions.Contains(action))
        {
            CoreLog.Warning("This state already contains " + action);
            return;
        }

        // An action built for another state still runs here; the mismatch is only worth a warning.
        if (action.GetOwner() != this)
            CoreLog.Warning("This state doesn't own " + action);

        actions.Add(action);
    }

    public List<FSMAction> GetActions() => actions;

    public int GetId() => id;

    public FSM GetOwner() => owner;

    public void SendEvent(int eventId) => owner.SendEvent(eventId);
}
