using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>
/// A crew member's figure: the shared character model with a cap, its poses, and the <see cref="MainRoot"/>
/// that takes the crew colours (cap, visor, body). The suit's shaded parts follow the body colour.
/// </summary>
public static class CrewModel
{
    public static (MainRoot Root, Animator Animator, CharacterModelParts Parts) Build(Transform parent, MaterialInfo? colours, float scale = 1f)
    {
        var suit = colours?.Than ?? new Color(0.94f, 0.49f, 0.09f);
        var look = CharacterColors.FromSuit(suit) with { Visor = colours?.Kinh ?? CharacterColors.DefaultVisor };
        var parts = CharacterModel.Build(parent, look, "Model", withCap: true);
        parts.Root.Transform.LocalScale = new Vector3(CharacterModel.NormalScale * scale);
        var animator = parts.Root.AddComponent(new Animator { Controller = CrewAnimations.Crew() });
        parts.Root.AddComponent(new CharacterPose { Parts = parts });
        parts.Root.AddComponent(new CrewAngryPose { Parts = parts });
        var root = parts.Root.AddComponent(new MainRoot { cap = parts.Cap, kinh = parts.Visor, body = parts.Body });
        parts.Root.AddComponent(new CrewSuit { Suit = parts.Suit });
        if (colours is not null) Paint(root, colours, colours.Than);
        return (root, animator, parts);
    }

    /// <summary>Puts the colours on the figure: the whole suit at its shades, the cap, the visor.</summary>
    public static void Paint(MainRoot root, MaterialInfo colours, Color body)
    {
        if (root.GetComponent<CrewSuit>() is { } suit) CharacterModel.Paint(suit.Suit, body);
        else if (root.body is not null) root.body.Color = body;
        if (root.cap is not null)
        {
            root.cap.Color = colours.Cap;
            foreach (var brim in root.cap.GameObject.GetComponentsInChildren<Ventshade.Platform.Rendering.ShapeRenderer>())
                if (!ReferenceEquals(brim, root.cap)) brim.Color = CharacterColors.ShadeOf(colours.Cap);
        }
        if (root.kinh is not null) root.kinh.Color = colours.Kinh;
    }
}

/// <summary>Remembers which renderers of a figure wear the suit, so a new colour keeps the shading.</summary>
public sealed class CrewSuit : Component
{
    public IReadOnlyList<SuitRenderer> Suit { get; set; } = [];
}
