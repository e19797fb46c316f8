namespace Zentrik.Core.Runtime.Fsm;

/// <summary>Base of user behaviour inside a state; every call does nothing unless overridden.</summary>
public class FSMAction
{
    private readonly FSMState owner;

    /// <summary>Registers the new action with its state, so constructing one is enough to use it.</summary>
    public FSMAction(FSMState owner)
    {
        this.owner = owner;
        owner.AddAction(this);
    }

    public FSMState GetOwner() => owner;

    public virtual void OnEnter()
    {
    }

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnDestroy()
    {
    }
}
