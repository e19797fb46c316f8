using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ventshade.Platform.Rendering;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// Collects the opaque shapes of one camera by primitive and draws each primitive's whole set with one
/// instanced call: a room of 80 crew is a handful of draws instead of 800. Every model built from the
/// primitives batches this way, whatever it is. The instance arrays and GPU buffers grow and are kept, so a
/// steady frame allocates nothing.
/// </summary>
public sealed unsafe class InstancedShapes : IDisposable
{
    private const int RlFloat = 0x1406;
    private const int FirstCapacity = 64;
    private static readonly int Stride = sizeof(ShapeInstance);

    private readonly ShapeMeshes _meshes;
    private readonly InstancedLitShader _shader;
    private readonly Batch[] _batches;

    public InstancedShapes(ShapeMeshes meshes, InstancedLitShader shader)
    {
        _meshes = meshes;
        _shader = shader;
        _batches = new Batch[Enum.GetValues<ShapeKind>().Length];
        for (var i = 0; i < _batches.Length; i++) _batches[i] = new Batch();
    }

    /// <summary>Queues a shape for <see cref="Flush"/>, placed by its raylib-space model matrix (row-vector form).</summary>
    public void Add(ShapeKind kind, in Matrix4x4 raylibModel, Color color, bool unlit)
    {
        var batch = _batches[(int)kind];
        if (batch.Count == batch.Items.Length) Array.Resize(ref batch.Items, batch.Items.Length * 2);
        // Through bytes, as a material colour is, so a batched shape gets exactly the colour it had drawn alone.
        var c = ColorConversion.ToRaylib(color);
        batch.Items[batch.Count++] = new ShapeInstance
        {
            Model = raylibModel,
            Color = new Vector4(c.R, c.G, c.B, c.A) / 255f,
            Unlit = unlit ? 1 : 0,
        };
    }

    /// <summary>Draws everything queued with the camera loaded in rlgl, then empties the queues.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        // As raylib's own mesh draw forms it: view then projection, with no model part.
        var viewProjection = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        Rlgl.EnableShader(_shader.Shader.Id);
        Rlgl.SetUniformMatrix(_shader.ViewProjectionLocation, viewProjection);
        for (var kind = 0; kind < _batches.Length; kind++)
        {
            var batch = _batches[kind];
            if (batch.Count == 0) continue;
            var mesh = _meshes[(ShapeKind)kind];
            EnsureBuffer(batch, mesh);
            fixed (ShapeInstance* data = batch.Items) Rlgl.UpdateVertexBuffer(batch.Buffer, data, batch.Count * Stride, 0);
            Rlgl.EnableVertexArray(mesh.VaoId);
            if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, batch.Count);
            else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, batch.Count);
            batch.Count = 0;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    // One buffer per primitive, attached to that primitive's vertex array; remade larger when the room outgrows it.
    private void EnsureBuffer(Batch batch, Mesh mesh)
    {
        if (batch.Buffer != 0 && batch.BufferCapacity >= batch.Count) return;
        if (batch.Buffer != 0) Rlgl.UnloadVertexBuffer(batch.Buffer);
        var capacity = Math.Max(FirstCapacity, batch.Items.Length);
        Rlgl.EnableVertexArray(mesh.VaoId);
        batch.Buffer = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        batch.BufferCapacity = capacity;
        for (var column = 0; column < 4; column++)
            Attribute(_shader.TransformLocation + column, 4, column * 16);
        Attribute(_shader.ColorLocation, 4, 64);
        Attribute(_shader.UnlitLocation, 1, 80);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int offset)
    {
        var index = (uint)location;
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttribute(index, components, RlFloat, false, Stride, offset);
        Rlgl.SetVertexAttributeDivisor(index, 1);
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
        {
            if (batch.Buffer != 0) Rlgl.UnloadVertexBuffer(batch.Buffer);
            batch.Buffer = 0;
        }
    }

    private sealed class Batch
    {
        public ShapeInstance[] Items = new ShapeInstance[FirstCapacity];
        public int Count;
        public uint Buffer;
        public int BufferCapacity;
    }

    /// <summary>One shape as the instanced program reads it: model matrix (four columns), colour, unlit flag.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct ShapeInstance
    {
        public Matrix4x4 Model;
        public Vector4 Color;
        public float Unlit;
    }
}
