namespace Zentrik.Core.Runtime.Tick;

/// <summary>An object updated once per frame by the <see cref="TickManager"/>, grouped by its id.</summary>
public interface ITickable
{
    int GetId();

    void OnTickableEnabled();

    void OnTickableDisabled();

    void OnTickableUpdated(float dt);

    void SetListIndex(int index);

    int GetListIndex();
}
