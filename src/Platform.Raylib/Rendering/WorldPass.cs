using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// Draws the 3D world for one camera: solid shapes with the lighting shader, batched by primitive, then the
/// opaque meshes (unlit ones from their GPU copies) and lines, then everything translucent by its order and from far
/// to near with depth writes off (one draw each: their order matters).
/// </summary>
public sealed class WorldPass : IDisposable
{
    private readonly ShapeMeshes _meshes;
    private readonly LitShader _shader;
    private readonly InstancedLitShader _instancedShader;
    private readonly InstancedLitShader _cornerShader;
    private readonly InstancedShapes? _instanced;
    private readonly TranslucentQueue _translucent = new();
    private readonly UploadedMeshes _uploaded = new();
    private Material _lit;
    private Material _unlit;

    public WorldPass()
    {
        _meshes = new ShapeMeshes();
        _shader = new LitShader();
        _lit = RL.LoadMaterialDefault();
        _lit.Shader = _shader.Shader;
        _unlit = RL.LoadMaterialDefault();
        _instancedShader = new InstancedLitShader();
        _cornerShader = new InstancedLitShader(perVertex: true);
        // Without instancing (an old driver) every shape still draws, one call each.
        if (_instancedShader.CanInstance && _cornerShader.CanInstance) _instanced = new InstancedShapes(_meshes, _instancedShader, _cornerShader);
    }

    public bool ShaderIsValid => _shader.IsValid;

    public void Draw(RenderRegistry registry, Camera camera, int width, int height)
    {
        var light = SceneLight.From(registry);
        var eye = FrameConversion.ToRaylib(camera.Transform.Position);
        var logicEye = camera.Transform.Position;
        _shader.SetLight(light.Direction, light.Color, light.Ambient, eye);
        _instancedShader.SetLight(light.Direction, light.Color, light.Ambient, eye);
        _cornerShader.SetLight(light.Direction, light.Color, light.Ambient, eye);
        _translucent.Clear();
        _uploaded.Sweep(registry.Meshes.Count);

        CameraSetup.Begin(camera, width, height);
        var pixelsPerUnit = PixelsPerUnit(camera, height);

        foreach (var shape in registry.Shapes)
        {
            if (shape.Color.A <= 0.001f || !camera.Draws(shape.GameObject.Layer)) continue;
            if (shape.IsTranslucent) _translucent.Add(shape, Vector3.DistanceSquared(shape.Transform.Position, logicEye), shape.TranslucentOrder);
            else if (_instanced is not null) AddInstance(shape, logicEye, pixelsPerUnit);
            else DrawShape(shape);
        }
        _instanced?.Flush();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var mesh in registry.Meshes)
        {
            if (!camera.Draws(mesh.GameObject.Layer)) continue;
            if (mesh.Color.A < 0.999f) _translucent.Add(mesh, Vector3.DistanceSquared(mesh.Transform.Position, logicEye));
            else DrawMesh(mesh, light);
        }
        foreach (var line in registry.Lines)
        {
            if (!camera.Draws(line.GameObject.Layer)) continue;
            if (line.Color.A < 0.999f) _translucent.Add(line, Vector3.DistanceSquared(LineCentre(line), logicEye));
            else ImmediateGeometry.DrawLine(line, eye);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        if (_translucent.Count > 0) DrawTranslucent(light, eye);

        CameraSetup.End();
    }

    private void DrawTranslucent(in SceneLight light, Vector3 eye)
    {
        _translucent.Sort();
        // State changes act at once while geometry waits in the batch, so flush before each one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var immediate = false;
        for (var i = 0; i < _translucent.Count; i++)
        {
            var item = _translucent[i];
            if (item is ShapeRenderer shape)
            {
                if (immediate)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableBackfaceCulling();
                    immediate = false;
                }
                DrawShape(shape);
                continue;
            }
            if (!immediate)
            {
                Rlgl.DisableBackfaceCulling();
                immediate = true;
            }
            if (item is DynamicMeshRenderer mesh) DrawMesh(mesh, light);
            else if (item is LineRenderer line) ImmediateGeometry.DrawLine(line, eye);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        _translucent.Clear();
    }

    /// <summary>An unlit mesh draws from its GPU copy, after whatever waits in the batch; a lit one shades each triangle through the batch.</summary>
    private void DrawMesh(DynamicMeshRenderer mesh, in SceneLight light)
    {
        if (!mesh.Unlit)
        {
            ImmediateGeometry.DrawMesh(mesh, light);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _uploaded.Draw(mesh);
    }

    private unsafe void DrawShape(ShapeRenderer shape)
    {
        var kind = shape.Shape;
        var material = shape.Unlit ? _unlit : _lit;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = shape.Color.ToRaylib();
        RL.DrawMesh(_meshes[kind], material, FrameConversion.ToRaylib(RaylibModel(shape)));
    }

    /// <summary>Below this many pixels across, a round shape draws with the coarse mesh: its edge strays under a fifth of a pixel from the full one.</summary>
    public const float CoarseBelowPixels = 12f;

    /// <summary>Below this many pixels across, with the tiny mesh (eight slices): again under a fifth of a pixel.</summary>
    public const float TinyBelowPixels = 5f;

    private void AddInstance(ShapeRenderer shape, Vector3 logicEye, float pixelsPerUnit)
    {
        var world = shape.Transform.LocalToWorldMatrix;
        // The longest axis of the shape in the world, over its distance (a perspective camera's pixels per unit
        // at distance one); an orthographic camera's scale does not fall with distance.
        var size = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        var pixels = float.IsNegative(pixelsPerUnit)
            ? size * -pixelsPerUnit
            : size * pixelsPerUnit / MathF.Max(Vector3.Distance(world.Translation, logicEye), 1e-3f);
        _instanced!.Add(shape.Shape, RaylibModel(shape), shape.Color, shape.Unlit, level: pixels < TinyBelowPixels ? 2 : pixels < CoarseBelowPixels ? 1 : 0);
    }

    /// <summary>Pixels per world unit at distance one for a perspective camera; negated (and for any distance) for an orthographic one.</summary>
    private static float PixelsPerUnit(Camera camera, int height)
    {
        if (camera.Orthographic) return -height / (2f * MathF.Max(camera.OrthographicSize, 1e-3f));
        var fov = Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 180f;
        return height / (2f * MathF.Tan(fov / 2f));
    }

    private static Matrix4x4 RaylibModel(ShapeRenderer shape) => FrameConversion.ModelForRaylibMesh(shape.Transform.LocalToWorldMatrix);

    private static Vector3 LineCentre(LineRenderer line)
    {
        var points = line.Points;
        if (points.Count == 0) return line.Transform.Position;
        var mid = (points[0] + points[^1]) * 0.5f;
        return line.UseWorldSpace ? mid : line.Transform.TransformPoint(mid);
    }

    public void Dispose()
    {
        _instanced?.Dispose();
        _uploaded.Dispose();
        _meshes.Dispose();
        // The materials share raylib's default texture and our shader; unloading them would free those twice.
        unsafe
        {
            RL.MemFree(_lit.Maps);
            RL.MemFree(_unlit.Maps);
        }
        _shader.Dispose();
        _instancedShader.Dispose();
        _cornerShader.Dispose();
    }
}
