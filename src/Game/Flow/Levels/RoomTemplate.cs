using Ventshade.Platform;
using Ventshade.Platform.Scene;

/// <summary>
/// A room as the level lists hold it: its file, already read and checked, and the engine template that
/// builds a copy of it.
/// </summary>
public sealed class RoomTemplate(string name, RoomFile data)
{
    public const string TemplatePrefix = "Rooms/";

    /// <summary>The file name without folder or extension, e.g. "room_01".</summary>
    public string Name { get; } = name;

    /// <summary>The file inside the data folder, e.g. "rooms/room_01.json".</summary>
    public string File => RoomFiles.PathOf(Name);

    public RoomFile Data { get; } = data;

    public TypeLevel Type => Data.Type;

    /// <summary>The place of a bonus room in the level sequence (0 for other rooms).</summary>
    public int Id => Data.Bonus?.Id ?? 0;

    public string TemplateName => TemplatePrefix + Name;

    /// <summary>Builds a copy under <paramref name="parent"/> (its components wake before this returns).</summary>
    public GameObject? Instantiate(Engine engine, Transform? parent)
    {
        var template = engine.Templates.Load(TemplateName);
        if (template is null)
        {
            engine.Log.Error($"No template for room \"{Name}\"");
            return null;
        }
        return template.Instantiate(parent);
    }

    public override string ToString() => Name;
}
