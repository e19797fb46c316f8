using Ventshade.Platform.Scene;

/// <summary>What an element builder is given: the room being built and where its pieces go.</summary>
public sealed class RoomBuild(RoomTemplate template, BaseRoom room, Transform elements)
{
    public RoomTemplate Template { get; } = template;

    public RoomFile File => Template.Data;

    public BaseRoom Room { get; } = room;

    /// <summary>The parent of every element's object.</summary>
    public Transform Elements { get; } = elements;
}
