/*
 * Build turns a template into a scene object in a fixed order. The spawn point and navigation come
 * before the room component, whose shell carries them, and the component comes before the
 * elements, whose builders receive it through RoomBuild. Bonus settings are not applied here;
 * RoomBonus reads them itself in Init.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;

/// <summary>
/// Builds a copy of a room from its file: the room component, the floor, the walls, the spawn point and
/// every element, each by the builder its kind has in <see cref="RoomElements"/>.
/// </summary>
public static class RoomBuilder
{
    public static GameObject Build(Engine engine, RoomTemplate template, Transform? parent)
    {
        var file = template.Data;
        var go = new GameObject("Room_" + template.Name, parent);
        var elements = RoomElements.Of(engine);
        FloorBuilder.Build(go.Transform, file.Floor);
        WallBuilder.Build(go.Transform, file.Floor, file.Walls);
        var spawn = SpawnBuilder.Build(go.Transform, file.PlayerSpawn);
        var navigation = RoomNavigation.Build(go.Transform, file.Floor);

        var room = elements.CreateRoom(go, file.Type, new RoomShell(template, spawn, navigation));
        // RoomBonus.Init reads Type and FloorSize, so it has to run after these assignments.
        room.Type = file.Type;
        // A colour that cannot be parsed becomes white.
        room.ColorBg = SceneryKit.Hex(file.ColorBg);
        room.RotateFollow = file.RotateFollow;
        room.FloorSize = new Vector2(file.Floor.Width, file.Floor.Depth);
        room.WallHeight = file.Floor.WallHeight;

        var build = new RoomBuild(template, room, new GameObject("Elements", go.Transform).Transform);
        // T selects the registered builder, and i is the item's place in its own list, the
        // numbering HatchData.To uses. An empty list looks up no builder; an item of an
        // unregistered kind throws.
        void Each<T>(List<T> items) where T : class
        {
            for (var i = 0; i < items.Count; i++) elements.Build(build, items[i], i);
        }

        if (file.Vent is { } vent) elements.Build(build, vent, 0);
        Each(file.Crew);
        if (file.Boss is { } boss) elements.Build(build, boss, 0);
        Each(file.Doors);
        Each(file.KeyButtons);
        Each(file.Hatches);
        Each(file.Traps);
        Each(file.TrapButtons);
        Each(file.LaserGates);
        Each(file.LaserButtons);
        Each(file.Ceilings);
        Each(file.PushWallButtons);
        Each(file.Conveyors);
        Each(file.Boosters);
        return go;
    }
}
