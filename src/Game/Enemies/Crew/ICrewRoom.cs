using Ventshade.Platform;

/// <summary>The room a crew member reports its death to: it keeps the corpse and counts the living.</summary>
public interface ICrewRoom
{
    void AddEffect(EnemyDieEffect effect);

    void CheckEnemy();
}

public static class CrewRoom
{
    /// <summary>The current room of the level flow, or null while none is set.</summary>
    public static ICrewRoom? For(Engine engine) => engine.TryService<ICrewRoom>();
}
