using System.Numerics;

namespace Ventshade.Platform.Rendering;

/// <summary>
/// A triangle list rebuilt by game code (the vision cones on the floor), in its object's local space.
/// Bump <see cref="Version"/> after changing the lists so the renderer uploads them again.
/// </summary>
public sealed class DynamicMeshRenderer : RegisteredComponent<DynamicMeshRenderer>
{
    public List<Vector3> Vertices { get; } = [];

    /// <summary>Three indices a triangle, counter-clockwise seen from above in the logic frame.</summary>
    public List<int> Indices { get; } = [];

    public Color Color { get; set; } = new(1, 1, 1, 0.5f);

    public bool Unlit { get; set; } = true;

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Version++;
    }

    protected override List<DynamicMeshRenderer> ListOf(RenderRegistry r) => r.Meshes;
}
