/// <summary>Something on the player that shows only while a cone, or its peripheral zone, sees him.</summary>
public interface IHideable
{
    void OnFOVEnter();

    void OnFOVLeave();
}
