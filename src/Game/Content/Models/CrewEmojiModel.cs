using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static ModelShapes;

/// <summary>
/// The alarm mark: a red bubble with a white "!", a soft glow behind, a puff when it appears. Drawn large, so
/// the moment a crew member sees the player reads at once from the room's camera in a small window.
/// </summary>
public static class CrewEmojiModel
{
    private static readonly Color Bubble = new(0.93f, 0.16f, 0.14f);
    private static readonly Color Vein = new(1f, 0.97f, 0.95f);

    /// <summary>How much larger than the crew member's head the mark is drawn.</summary>
    public const float SignScale = 2.4f;

    /// <summary>Builds the mark above a crew member, hidden.</summary>
    public static Emoji Build(Transform parent, float height)
    {
        var go = new GameObject("Emoji", parent);
        go.Transform.LocalPosition = new Vector3(0f, height + 0.15f, 0f);
        // The mark's own animation scales the root; its size lives one level down.
        var sign = new GameObject("Sign", go.Transform);
        sign.Transform.LocalScale = new Vector3(SignScale);
        var glow = new GameObject("Glow", sign.Transform);
        Shape("Halo", glow.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.62f), new Color(1f, 0.3f, 0.2f, 0.3f), unlit: true);
        var icon = Shape("Icon", sign.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.42f, 0.42f, 0.16f), Bubble, unlit: true);
        // The "!": a bar over a dot, standing on the bubble's face towards the camera.
        Shape("Bang", sign.Transform, ShapeKind.Cube, new Vector3(0f, 0.05f, -0.085f), new Vector3(0.07f, 0.2f, 0.03f), Vein, unlit: true);
        Shape("Dot", sign.Transform, ShapeKind.Sphere, new Vector3(0f, -0.11f, -0.085f), new Vector3(0.075f, 0.075f, 0.03f), Vein, unlit: true);
        var puff = BurstEffect.Create("Puff", go.Transform, Vector3.Zero, new Color(1f, 0.45f, 0.3f, 0.8f), count: 8, spread: 0.5f, duration: 0.35f);
        var emoji = go.AddComponent(new Emoji { icon = icon, glow = glow, eff = puff, sign = sign.Transform });
        go.SetActive(false);
        return emoji;
    }
}
