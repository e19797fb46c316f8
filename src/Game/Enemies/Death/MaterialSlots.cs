using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A corpse part painted in numbered colour slots, the way a mesh carries several materials: each slot lists
/// the shapes that wear its colour. Slots a part does not use stay empty.
/// </summary>
public sealed class MaterialSlots : Component
{
    public List<List<ShapeRenderer>> Slots { get; } = [];

    public void Add(int slot, ShapeRenderer renderer)
    {
        while (Slots.Count <= slot) Slots.Add([]);
        Slots[slot].Add(renderer);
    }

    public void Set(int slot, Color color)
    {
        if (slot >= Slots.Count) return;
        foreach (var r in Slots[slot]) r.Color = color.WithAlpha(r.Color.A);
    }
}
