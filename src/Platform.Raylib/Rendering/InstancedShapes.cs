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
    private readonly InstancedLitShader _cornerShader;
    private readonly Batch[] _batches;

    /// <param name="shader">The program lit per pixel, for round shapes at full detail.</param>
    /// <param name="cornerShader">The program lit per vertex, for flat-sided shapes and for round ones a few pixels across.</param>
    public InstancedShapes(ShapeMeshes meshes, InstancedLitShader shader, InstancedLitShader cornerShader)
    {
        _meshes = meshes;
        _shader = shader;
        _cornerShader = cornerShader;
        // One per primitive and detail level: the full mesh, the coarse one, the tiny one.
        _batches = new Batch[Enum.GetValues<ShapeKind>().Length * ShapeMeshes.Levels];
        for (var i = 0; i < _batches.Length; i++) _batches[i] = new Batch();
    }

    /// <summary>Queues a shape for <see cref="Flush"/>, placed by its raylib-space model matrix (row-vector form).</summary>
    public void Add(ShapeKind kind, in Matrix4x4 raylibModel, Color color, bool unlit, int level = 0)
    {
        // A batch's buffer hangs on its mesh's vertex array, so a kind with one mesh keeps one batch.
        if (!_meshes.HasLevel(kind, level)) level = 0;
        var batch = _batches[(int)kind * ShapeMeshes.Levels + level];
        if (batch.Count == batch.Items.Length) Array.Resize(ref batch.Items, batch.Items.Length * 2);
        // Through bytes, as a material colour is, so a batched shape gets exactly the colour it had drawn alone.
        var c = ColorConversion.ToRaylib(color);
        ref var item = ref batch.Items[batch.Count++];
        var m = raylibModel;
        // Rows of the column-vector matrix are the columns of this row-vector one.
        item.Row0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        item.Row1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        item.Row2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        // The normal matrix is the inverse transpose of the linear part; a flattened shape keeps its own.
        var linear = new Matrix4x4(m.M11, m.M12, m.M13, 0, m.M21, m.M22, m.M23, 0, m.M31, m.M32, m.M33, 0, 0, 0, 0, 1);
        if (!Matrix4x4.Invert(linear, out var inverse)) inverse = linear;
        // GLSL's mat3(c0, c1, c2) takes columns; the inverse transpose's columns are the inverse's rows.
        item.Normal0 = new Vector3(inverse.M11, inverse.M21, inverse.M31);
        item.Normal1 = new Vector3(inverse.M12, inverse.M22, inverse.M32);
        item.Normal2 = new Vector3(inverse.M13, inverse.M23, inverse.M33);
        item.Color = new Vector4(c.R, c.G, c.B, c.A) / 255f;
        item.Unlit = unlit ? 1 : 0;
    }

    /// <summary>Draws everything queued with the camera loaded in rlgl, then empties the queues.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        // As raylib's own mesh draw forms it: view then projection, with no model part.
        var viewProjection = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        // Round shapes at full detail with the program lit per pixel, then everything else with the one lit per corner.
        for (var pass = 0; pass < 2; pass++)
        {
            var shader = pass == 0 ? _shader : _cornerShader;
            Rlgl.EnableShader(shader.Shader.Id);
            Rlgl.SetUniformMatrix(shader.ViewProjectionLocation, viewProjection);
            for (var slot = 0; slot < _batches.Length; slot++)
                if (LitPerPixel(slot) == (pass == 0)) DrawBatch(slot);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    // Only a large curved surface shows its light blended between corners; flat faces and small shapes do not.
    private bool LitPerPixel(int slot) => slot % ShapeMeshes.Levels == 0 && _meshes.HasLevel((ShapeKind)(slot / ShapeMeshes.Levels), 1);

    private void DrawBatch(int slot)
    {
        var batch = _batches[slot];
        if (batch.Count == 0) return;
        var mesh = _meshes.At((ShapeKind)(slot / ShapeMeshes.Levels), slot % ShapeMeshes.Levels);
        EnsureBuffer(batch, mesh);
        fixed (ShapeInstance* data = batch.Items) Rlgl.UpdateVertexBuffer(batch.Buffer, data, batch.Count * Stride, 0);
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, batch.Count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, batch.Count);
        batch.Count = 0;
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
        for (var row = 0; row < 3; row++) Attribute(InstancedLitShader.RowsLocation + row, 4, row * 16);
        for (var column = 0; column < 3; column++) Attribute(InstancedLitShader.NormalLocation + column, 3, 48 + column * 12);
        Attribute(InstancedLitShader.ColorLocation, 4, 84);
        Attribute(InstancedLitShader.UnlitLocation, 1, 100);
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

    /// <summary>One shape as the instanced program reads it: the model matrix's three rows, the normal matrix's three columns, colour, unlit flag.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct ShapeInstance
    {
        public Vector4 Row0, Row1, Row2;
        public Vector3 Normal0, Normal1, Normal2;
        public Vector4 Color;
        public float Unlit;
    }
}
