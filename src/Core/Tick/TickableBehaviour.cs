/*
 * Ties a component's enable and disable callbacks to registration with the tick manager, which
 * then passes each frame's delta time to OnTickableUpdated, where subclasses put their work.
 */
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Tick;

/// <summary>A component that is ticked by the <see cref="TickManager"/> while it is enabled.</summary>
public abstract class TickableBehaviour : Component, ITickable
{
    protected bool isAdded;
    private int listIndex = -1;

    /// <summary>
    /// Subclasses that keep this share one id and so one group. An override must return the same
    /// value on add and remove, or the removal looks in another list.
    /// </summary>
    public virtual int GetId() => typeof(TickableBehaviour).GetHashCode();

    public virtual void OnTickableEnabled()
    {
        TickManager.Instance?.AddTickable(this);
        isAdded = true;
    }

    public virtual void OnTickableDisabled()
    {
        if (!isAdded) return;
        TickManager.Instance?.RemoveTickable(this);
        isAdded = false;
    }

    public virtual void OnTickableUpdated(float dt)
    {
    }

    public virtual void SetListIndex(int index) => listIndex = index;

    public virtual int GetListIndex() => listIndex;

    protected override void OnEnable() => OnTickableEnabled();

    protected override void OnDisable() => OnTickableDisabled();
}
