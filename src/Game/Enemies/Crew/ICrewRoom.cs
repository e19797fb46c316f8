using Ventshade.Platform;

/// <summary>The room a crew member reports its death to: it keeps the corpse and counts the living.</summary>
public interface ICrewRoom
{
    void AddEffect(EnemyDieEffect effect);

    void CheckEnemy();
}

public static class CrewRoom
{
    /// <summary>The level flow's current room; a room installed as an engine service stands in for it.</summary>
    public static ICrewRoom? For(Engine engine) =>
        engine.TryService<ICrewRoom>() ?? (GameController.Instance?.Room is { } room ? new FlowRoom(room) : null);

    private sealed class FlowRoom(BaseRoom room) : ICrewRoom
    {
        public void AddEffect(EnemyDieEffect effect) => room.AddEffect(effect);

        public void CheckEnemy() => room.CheckEnemy();
    }
}
