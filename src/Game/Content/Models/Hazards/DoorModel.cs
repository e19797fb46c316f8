using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A sliding door: two posts and two solid panels that part sideways into the posts. The panels carry their
/// own colliders, so a door blocks the way and the view exactly as far as it is shut.
/// </summary>
public static class DoorModel
{
    public const float PanelThickness = 0.16f;
    private const float PostWidth = 0.18f;

    /// <param name="layer">The panels' layer: rays that must stop at doors look for it.</param>
    public static DoorPose Build(Transform door, float width, float wallHeight, Color panel, int layer, Color light)
    {
        var post = new Vector3(PostWidth, wallHeight, 0.34f);
        ModelShapes.Shape("PostL", door, ShapeKind.Cube, new Vector3(-width / 2 - PostWidth / 2, wallHeight / 2, 0), post, Palette.Machinery.Frame);
        ModelShapes.Shape("PostR", door, ShapeKind.Cube, new Vector3(width / 2 + PostWidth / 2, wallHeight / 2, 0), post, Palette.Machinery.Frame);
        ModelShapes.Shape("Lintel", door, ShapeKind.Cube, new Vector3(0, wallHeight - 0.06f, 0),
            new Vector3(width + 2 * PostWidth, 0.12f, 0.34f), Palette.Machinery.Frame);
        ModelShapes.Shape("Sill", door, ShapeKind.Cube, new Vector3(0, 0.01f, 0), new Vector3(width, 0.02f, 0.4f), Palette.Machinery.Warning);

        var height = wallHeight - 0.12f;
        var left = Panel("PanelL", door, -1, width, height, panel, layer, light);
        var right = Panel("PanelR", door, 1, width, height, panel, layer, light);
        return door.GameObject.AddComponent(new DoorPose { Left = left, Right = right, Width = width });
    }

    private static Transform Panel(string name, Transform door, int side, float width, float height, Color color, int layer, Color light)
    {
        var go = new GameObject(name, door) { Layer = layer, Tag = Tags.Door };
        go.Transform.LocalPosition = new Vector3(side * width / 4, 0, 0);
        go.AddComponent(new BoxCollider { Size = new Vector3(width / 2, height, PanelThickness), Center = new Vector3(0, height / 2, 0) });
        ModelShapes.Shape("Leaf", go.Transform, ShapeKind.Cube, new Vector3(0, height / 2, 0), new Vector3(width / 2 - 0.02f, height, PanelThickness), color);
        // A light strip along the meeting edge: where the door parts.
        ModelShapes.Shape("Edge", go.Transform, ShapeKind.Cube, new Vector3(-side * (width / 4 - 0.04f), height * 0.55f, 0),
            new Vector3(0.06f, height * 0.7f, PanelThickness + 0.02f), light, unlit: true);
        ModelShapes.Shape("Top", go.Transform, ShapeKind.Cube, new Vector3(0, height + 0.01f, 0), new Vector3(width / 2 - 0.02f, 0.02f, PanelThickness),
            SceneryKit.Shade(color, 1.3f));
        return go.Transform;
    }
}

/// <summary>Slides a door's panels to where its animator says the door stands.</summary>
public sealed class DoorPose : Component
{
    /// <summary>Given by the builder once it has added the animator; the model stays at rest until then.</summary>
    public Animator? Animator;
    public required Transform Left;
    public required Transform Right;
    public float Width = 1.6f;

    /// <summary>0 shut, 1 open, as last drawn; -1 before the first frame.</summary>
    public float Openness { get; private set; } = -1f;

    protected override void LateUpdate()
    {
        var o = HazardAnimations.DoorOpenness(Animator);
        // Panels that stand still are not moved, so their colliders are not re-placed every frame.
        if (o == Openness) return;
        Openness = o;
        var slide = Slide(o);
        Left.LocalPosition = new Vector3(-Width / 4 - slide, 0, 0);
        Right.LocalPosition = new Vector3(Width / 4 + slide, 0, 0);
    }

    // Eased, and stopping a hair short of the full half width so the leaves stay in their posts.
    private float Slide(float o) => o * o * (3f - 2f * o) * (Width / 2f - 0.04f);
}
