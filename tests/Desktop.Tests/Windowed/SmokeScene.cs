/*
 * Builds a fixed scene in a given engine, so that windowed tests know which colour to expect at
 * which place. The constructor creates the camera, light, shapes, fans, beam and HUD in one go and
 * keeps the parts that tests need as properties. Rebuild is also called from outside, to animate
 * the fans. Colours, positions and sizes here are tied to pixel boxes in the tests, so moving
 * something can break a check far away.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Ventshade.Desktop.Tests.Windowed;

/// <summary>A small room: a camera above and behind, a light, a floor, a red cube in the middle, the other
/// primitives around it, a translucent vision fan, a dashed beam, and a HUD label, bar and button.</summary>
public sealed class SmokeScene
{
    public static readonly Color Background = new(0.10f, 0.16f, 0.32f);
    public static readonly Color CubeColor = new(0.90f, 0.15f, 0.15f);

    public SmokeScene(Engine engine, int fans = 1)
    {
        var cameraObject = new GameObject(engine, "Camera");
        cameraObject.Transform.Position = new Vector3(0, 9, -7);
        // Aims at the centre of the cube's base, so the cube lands near the middle of a tall or a
        // wide window.
        cameraObject.Transform.LookAt(new Vector3(0, 0, 0.5f));
        Camera = cameraObject.AddComponent(new Camera { FieldOfView = 50, BackgroundColor = Background });

        var light = new GameObject(engine, "Light");
        light.Transform.Forward = new Vector3(0.3f, -1f, 0.5f);
        light.AddComponent(new LightSource { Intensity = 0.9f });

        Shape(engine, "Floor", ShapeKind.Plane, new Vector3(0, 0, 2), new Vector3(8, 1, 10), new Color(0.55f, 0.58f, 0.62f));
        Cube = Shape(engine, "Cube", ShapeKind.Cube, new Vector3(0, 0.75f, 0.5f), new Vector3(1.5f), CubeColor);
        Shape(engine, "Sphere", ShapeKind.Sphere, new Vector3(-2.5f, 0.5f, 2.5f), Vector3.One, new Color(0.2f, 0.7f, 0.3f));
        Shape(engine, "Capsule", ShapeKind.Capsule, new Vector3(2.5f, 1f, 2.5f), Vector3.One, new Color(0.95f, 0.8f, 0.2f));
        Shape(engine, "Cylinder", ShapeKind.Cylinder, new Vector3(-2.5f, 0.5f, -1.5f), Vector3.One, new Color(0.3f, 0.5f, 0.95f));
        Shape(engine, "Cone", ShapeKind.Cone, new Vector3(2.5f, 0.5f, -1.5f), Vector3.One, new Color(0.8f, 0.4f, 0.9f));
        Shape(engine, "Glass", ShapeKind.Sphere, new Vector3(0, 1.2f, 4.5f), new Vector3(1.2f), new Color(0.6f, 0.9f, 1f, 0.35f));
        Shape(engine, "Marker", ShapeKind.Cylinder, new Vector3(0, 0.05f, -2.5f), new Vector3(0.6f, 0.1f, 0.6f), Color.White).Unlit = true;

        for (var i = 0; i < fans; i++) Fans.Add(Fan(engine, i, fans));

        var beam = new GameObject(engine, "Beam").AddComponent(new LineRenderer { Width = 0.08f, DashScroll = 0.1f, Color = new Color(1, 0.1f, 0.1f) });
        beam.Points.AddRange([new Vector3(-3.5f, 0.6f, 6), new Vector3(3.5f, 0.6f, 6)]);

        var canvas = UiFactory.Canvas("Hud");
        Title = UiFactory.Label("Title", canvas.Transform, UiFactory.Anchors.Top, new Vector2(0, -100), new Vector2(1000, 140),
            "Level 12 \u2014 3\u00d7 gold \u2192", 80, Color.White);
        Title.Outline = true;
        var bar = UiFactory.Image("Bar", canvas.Transform, UiFactory.Anchors.Bottom, new Vector2(0, 260), new Vector2(800, 60), new Color(0.1f, 0.1f, 0.15f, 0.8f));
        bar.CornerRadius = 30;
        // Position and size start at zero because Stretch sets them: 8 units in from each side of
        // the 800 x 60 bar leaves 784 x 44, and a radius of 22 rounds the ends fully.
        var fill = UiFactory.Image("Fill", bar.Transform, UiFactory.Anchors.Center, Vector2.Zero, Vector2.Zero, new Color(0.2f, 0.85f, 0.35f));
        fill.GameObject.GetComponent<UiElement>()!.Stretch(8, 8, 8, 8);
        fill.FillMethod = FillMethod.Horizontal;
        // The fill ends at 0.6 of its width, about x 309 in a 540-wide window; the pixel tests
        // look on both sides of that edge.
        fill.FillAmount = 0.6f;
        fill.CornerRadius = 22;
        var timer = UiFactory.Image("Timer", canvas.Transform, UiFactory.Anchors.TopRight, new Vector2(-120, -300), new Vector2(160, 160), new Color(1, 0.75f, 0.1f), "circle");
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.7f;
        UiFactory.Image("Coin", canvas.Transform, UiFactory.Anchors.TopLeft, new Vector2(60, -240), new Vector2(90, 90), Color.White, "coin");
        UiFactory.Label("Gold", canvas.Transform, UiFactory.Anchors.TopLeft, new Vector2(170, -240), new Vector2(300, 90), "1 250", 64,
            Color.White, TextAlign.Left).Outline = true;
        // The lower edge is 480 units up and half the height is 85, so the centre is at 565 units,
        // or y 677.5 in a 540 x 960 window. ButtonCentreAt540 repeats these numbers and must
        // follow any move.
        Button = UiFactory.Button("Play", canvas.Transform, UiFactory.Anchors.Bottom, new Vector2(0, 480), new Vector2(520, 170), "PLAY", new Color(0.95f, 0.5f, 0.1f), 72);
    }

    public Camera Camera { get; }

    public ShapeRenderer Cube { get; }

    public List<DynamicMeshRenderer> Fans { get; } = [];

    public UiText Title { get; }

    public UiButton Button { get; }

    /// <summary>The centre of the play button in window pixels of a 540 x 960 window.</summary>
    public static readonly Vector2 ButtonCentreAt540 = new(270, 960 - (480 + 85) * 0.5f);

    /// <summary>
    /// The objects have no parent, so the local scale is also the world scale. The renderer is
    /// returned so a caller can set more, as the marker does with Unlit.
    /// </summary>
    private static ShapeRenderer Shape(Engine engine, string name, ShapeKind kind, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(engine, name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        return go.AddComponent(new ShapeRenderer { Shape = kind, Color = color });
    }

    /// <summary>A 70-degree fan of radius 4 on the floor, like a crew member's vision cone.</summary>
    private static DynamicMeshRenderer Fan(Engine engine, int index, int count)
    {
        var go = new GameObject(engine, "Fan" + index);
        // Fans spread over x -1.5 to 1.5 and turn inwards: three get x -1.5, 0, 1.5 and yaw 20, 0,
        // -20. Max keeps a single fan from dividing by zero, and 0.02 lifts them off the floor's
        // plane.
        go.Transform.Position = new Vector3(-1.5f + 3f * index / Math.Max(1, count - 1), 0.02f, -1f);
        go.Transform.EulerAngles = new Vector3(0, 20 - 40f * index / Math.Max(1, count - 1), 0);
        var fan = go.AddComponent(new DynamicMeshRenderer { Color = new Color(1f, 0.9f, 0.2f, 0.45f) });
        Rebuild(fan, 0);
        return fan;
    }

    /// <summary>Rebuilds a fan's triangles as game code does every frame, sweeping a little with <paramref name="sweep"/>.</summary>
    public static void Rebuild(DynamicMeshRenderer fan, float sweep)
    {
        const int rays = 24;
        fan.Vertices.Clear();
        fan.Indices.Clear();
        fan.Vertices.Add(Vector3.Zero);
        // The <= gives 25 rim points for 24 triangles; at sweep 0 they run from -35 to 35 degrees,
        // and point 12 lies straight ahead on +z.
        for (var r = 0; r <= rays; r++)
        {
            var a = (-35f + 70f * r / rays + sweep) * MathF.PI / 180f;
            fan.Vertices.Add(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 4f);
        }
        for (var r = 0; r < rays; r++)
        {
            // Vertex 0 is the centre, so rim point r sits at index r + 1; the last triangle uses
            // 25, the final vertex.
            fan.Indices.Add(0);
            fan.Indices.Add(r + 2);
            fan.Indices.Add(r + 1);
        }
        // Comes last, when both lists are complete again.
        fan.MarkChanged();
    }
}
