using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static ModelShapes;

/// <summary>The angry mark: a red bubble with the four-pronged vein, a soft glow behind, a puff when it appears.</summary>
public static class CrewEmojiModel
{
    private static readonly Color Bubble = new(0.93f, 0.16f, 0.14f);
    private static readonly Color Vein = new(1f, 0.92f, 0.9f);

    /// <summary>Builds the mark above a crew member, hidden.</summary>
    public static Emoji Build(Transform parent, float height)
    {
        var go = new GameObject("Emoji", parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var glow = new GameObject("Glow", go.Transform);
        Shape("Halo", glow.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.62f), new Color(1f, 0.3f, 0.2f, 0.3f), unlit: true);
        var icon = Shape("Icon", go.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.42f, 0.42f, 0.16f), Bubble, unlit: true);
        // The vein: four short bars around the centre, each bent outwards, seen from the camera above.
        for (var i = 0; i < 4; i++)
        {
            var yaw = 45f + 90f * i;
            var dir = Angles.DirectionOfYaw(yaw);
            Shape("Vein", go.Transform, ShapeKind.Cube, new Vector3(dir.X * 0.09f, 0.2f, dir.Z * 0.09f),
                new Vector3(0.05f, 0.03f, 0.13f), Vein, new Vector3(0f, yaw, 0f), unlit: true);
        }
        var puff = BurstEffect.Create("Puff", go.Transform, Vector3.Zero, new Color(1f, 0.45f, 0.3f, 0.8f), count: 8, spread: 0.5f, duration: 0.35f);
        var emoji = go.AddComponent(new Emoji { icon = icon, glow = glow, eff = puff });
        go.SetActive(false);
        return emoji;
    }
}
