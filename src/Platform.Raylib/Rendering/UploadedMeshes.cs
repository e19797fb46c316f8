using Raylib_cs;
using Ventshade.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// Unlit dynamic meshes (the vision fans) kept on the GPU: each one's triangles go up in one buffer update when
/// its version moves, and every frame draws them from there with one call, instead of sending every vertex
/// through the batch again. A buffer grows (doubling) when a mesh outgrows it and is kept, so a steady frame
/// uploads and allocates nothing; a destroyed mesh's buffer is freed on the next frame.
/// </summary>
public sealed unsafe class UploadedMeshes : IDisposable
{
    private const int FirstCapacity = 96;

    private readonly Dictionary<DynamicMeshRenderer, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly FlatColorShader _shader = new();
    private Material _material = RL.LoadMaterialDefault();

    public UploadedMeshes()
    {
        if (_shader.IsValid) _material.Shader = _shader.Shader;
    }

    /// <summary>Meshes held on the GPU now.</summary>
    public int Count => _slots.Count;

    /// <summary>Frees the buffers of meshes destroyed since the last call. Cheap when none were.</summary>
    public void Sweep(int liveMeshes)
    {
        if (_slots.Count <= liveMeshes) return;
        foreach (var (mesh, slot) in _slots)
        {
            if (!mesh.IsDestroyed) continue;
            slot.Unload();
            _slots.Remove(mesh);
        }
    }

    /// <summary>Draws <paramref name="mesh"/> (unlit) with the camera loaded in rlgl, uploading it first if it changed.</summary>
    public void Draw(DynamicMeshRenderer mesh)
    {
        if (!_slots.TryGetValue(mesh, out var slot))
        {
            slot = new Slot();
            _slots.Add(mesh, slot);
        }
        if (slot.Version != mesh.Version) slot.Upload(mesh);
        if (slot.Count == 0) return;
        var gpu = slot.Mesh;
        gpu.VertexCount = slot.Count;
        gpu.TriangleCount = slot.Count / 3;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = mesh.Color.ToRaylib();
        RL.DrawMesh(gpu, _material, FrameConversion.ToRaylib(FrameConversion.ModelForLogicVertices(mesh.Transform.LocalToWorldMatrix)));
    }

    public void Dispose()
    {
        foreach (var slot in _slots.Values) slot.Unload();
        _slots.Clear();
        // The material holds raylib's default texture (and its shader, if ours failed), which are not ours to unload.
        RL.MemFree(_material.Maps);
        _shader.Dispose();
    }

    /// <summary>One mesh's GPU copy: a non-indexed triangle list, <see cref="Count"/> of its <see cref="Capacity"/> vertices in use.</summary>
    private sealed class Slot
    {
        public Mesh Mesh;
        public int Capacity;
        public int Count;
        public int Version = int.MinValue;

        public void Upload(DynamicMeshRenderer source)
        {
            Version = source.Version;
            var vertices = source.Vertices;
            var indices = source.Indices;
            var needed = indices.Count / 3 * 3;
            if (needed > Capacity) Grow(needed);
            var target = (System.Numerics.Vector3*)Mesh.Vertices;
            var count = 0;
            for (var i = 0; i + 2 < indices.Count; i += 3)
            {
                int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
                // Bad indices drop their triangle, as the batch path does.
                if ((uint)ia >= (uint)vertices.Count || (uint)ib >= (uint)vertices.Count || (uint)ic >= (uint)vertices.Count) continue;
                // The mirror into raylib's frame reverses each triangle's turn; two corners swap back.
                target[count++] = vertices[ia];
                target[count++] = vertices[ic];
                target[count++] = vertices[ib];
            }
            Count = count;
            if (count > 0) RL.UpdateMeshBuffer(Mesh, 0, target, count * sizeof(System.Numerics.Vector3), 0);
        }

        private void Grow(int needed)
        {
            Unload();
            var capacity = Math.Max(FirstCapacity, Capacity);
            while (capacity < needed) capacity *= 2;
            Mesh = new Mesh(capacity, capacity / 3);
            Mesh.AllocVertices();
            new Span<byte>(Mesh.Vertices, capacity * 3 * sizeof(float)).Clear();
            RL.UploadMesh(ref Mesh, dynamic: true);
            Capacity = capacity;
        }

        public void Unload()
        {
            if (Mesh.VaoId != 0 || Mesh.Vertices != null) RL.UnloadMesh(Mesh);
            Mesh = default;
            Count = 0;
        }
    }
}
