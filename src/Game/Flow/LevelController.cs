using Ventshade.Platform.Scene;

/// <summary>Creates the room the level number picks, under <see cref="trnRoot"/>.</summary>
public sealed class LevelController : Component
{
    /// <summary>Where the current room's copy is placed.</summary>
    public required Transform trnRoot;

    /// <summary>The room picked for the current level, or null (logged) when there is no level list.</summary>
    public RoomTemplate? PickRoom()
    {
        var manager = GameManager.Instance;
        if (manager?.levels is not { } levels)
        {
            Engine.Log.Error("LevelController: no level list to pick a room from");
            return null;
        }
        var s = manager.gameconfig;
        return levels.LoadRoom(PlayerProgress.Of(Engine).Level, s.isShowBoss, s.isKillingFree, s.isShowSmashHammer);
    }

    /// <summary>Creates the room for the current level and initialises it.</summary>
    public BaseRoom? LoadRoom()
    {
        var template = PickRoom();
        if (template is null) return null;
        var parent = trnRoot;
        // Whatever else still stands here goes: only one room may ever be live.
        foreach (var child in parent.Children.ToArray())
            if (child.GameObject.GetComponent<BaseRoom>() is not null) GameObject.Destroy(child.GameObject);

        var copy = template.Instantiate(Engine, parent);
        var room = copy?.GetComponent<BaseRoom>();
        if (room is null)
        {
            Engine.Log.Error($"Room \"{template.Name}\" has no room component");
            if (copy is not null) GameObject.Destroy(copy);
            return null;
        }
        room.Init();
        return room;
    }
}
