using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A corpse part painted in numbered colour slots, the way a mesh carries several materials: each slot lists
/// the shapes that wear its colour. Slots a part does not use stay empty.
/// </summary>
public sealed class MaterialSlots : Component
{
    private readonly List<List<(ShapeRenderer Renderer, float Shade)>> _slots = [];

    /// <summary>The shapes of each slot.</summary>
    public IEnumerable<ShapeRenderer> Slot(int slot) =>
        slot < _slots.Count ? _slots[slot].Select(s => s.Renderer) : [];

    public int Count => _slots.Count;

    /// <param name="shade">How much darker than the slot's colour this shape is (the shaded side of a suit).</param>
    public ShapeRenderer Add(int slot, ShapeRenderer renderer, float shade = 1f)
    {
        while (_slots.Count <= slot) _slots.Add([]);
        _slots[slot].Add((renderer, shade));
        return renderer;
    }

    public void Set(int slot, Color color)
    {
        if (slot >= _slots.Count) return;
        foreach (var (r, shade) in _slots[slot]) r.Color = new Color(color.R * shade, color.G * shade, color.B * shade, r.Color.A);
    }
}
