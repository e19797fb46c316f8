using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static ModelShapes;

/// <summary>
/// The boss's figure: a crew member's model, capped and in the crew colours, made much bigger and carrying a
/// great hammer in its arm; its poses, its animator, and the two effects of the hammer's blow (the impact on
/// the floor and the blood pool under the victim), kept on the floor rather than on the moving hammer.
/// </summary>
public static class BossModel
{
    /// <summary>Against a crew member's figure: about one and a half times a crew member's height.</summary>
    public const float Scale = 1.7f;

    private static readonly Color Wood = new(0.42f, 0.26f, 0.13f);
    // Gold with dark faces: the head must read against the dark suits and the light floors alike.
    private static readonly Color Head = new(0.95f, 0.7f, 0.18f);
    private static readonly Color Iron = new(0.22f, 0.22f, 0.26f);
    private static readonly Color Band = new(0.72f, 0.12f, 0.1f);

    public sealed record Parts(MainRoot Root, Animator Animator, CharacterModelParts Figure, Transform HammerHead, CrewBossAnimatorRoot Events);

    /// <param name="owner">The boss's own object: the model hangs from it; the effects lie on the floor beside it.</param>
    public static Parts Build(Transform owner, MaterialInfo? colours)
    {
        var suit = colours?.Than ?? new Color(0.75f, 0.12f, 0.12f);
        var look = CharacterColors.FromSuit(suit) with { Visor = colours?.Kinh ?? CharacterColors.DefaultVisor };
        var figure = CharacterModel.Build(owner, look, "Model", withCap: true);
        figure.Root.Transform.LocalScale = new Vector3(CharacterModel.NormalScale * Scale);
        var head = Hammer(figure.WeaponPoint);

        var animator = figure.Root.AddComponent(new Animator { Controller = BossAnimations.Boss() });
        figure.Root.AddComponent(new BossPose { Parts = figure });
        var root = figure.Root.AddComponent(new MainRoot { cap = figure.Cap, kinh = figure.Visor, body = figure.Body });
        figure.Root.AddComponent(new CrewSuit { Suit = figure.Suit });
        if (colours is not null) CrewModel.Paint(root, colours, colours.Than);

        // On the floor, not on the boss: the boss turns away and walks home after a revival.
        var floor = owner.Parent ?? owner;
        var impact = HammerImpactEffect.Create("HammerEff", floor);
        var blood = BloodUnderVictim(floor);
        var events = figure.Root.AddComponent(new CrewBossAnimatorRoot { hammerEff = impact, effVungMau = blood, HammerHead = head });
        return new Parts(root, animator, figure, head, events);
    }

    /// <summary>The hammer along the weapon point's +z, in the model's units; returns the head's centre.</summary>
    private static Transform Hammer(Transform grip)
    {
        var hammer = new GameObject("BossHammer", grip);
        var t = hammer.Transform;
        Shape("Haft", t, ShapeKind.Cylinder, new Vector3(0f, 0f, 0.12f), new Vector3(0.022f, 0.3f, 0.022f), Wood, new Vector3(90f, 0f, 0f));
        Shape("Grip", t, ShapeKind.Cylinder, new Vector3(0f, 0f, 0.0f), new Vector3(0.027f, 0.06f, 0.027f), Band, new Vector3(90f, 0f, 0f));
        var head = Pivot("Head", t, new Vector3(0f, 0f, 0.28f));
        Shape("Block", head, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.2f, 0.12f), Head);
        Shape("BandTop", head, ShapeKind.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.125f, 0.02f, 0.125f), Band);
        Shape("BandBottom", head, ShapeKind.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(0.125f, 0.02f, 0.125f), Band);
        Shape("FaceTop", head, ShapeKind.Cylinder, new Vector3(0f, 0.102f, 0f), new Vector3(0.11f, 0.012f, 0.11f), Iron);
        Shape("FaceBottom", head, ShapeKind.Cylinder, new Vector3(0f, -0.102f, 0f), new Vector3(0.11f, 0.012f, 0.11f), Iron);
        return head;
    }

    private static BloodPool BloodUnderVictim(Transform floor)
    {
        var go = new GameObject("EffVungMau", floor);
        go.Transform.LocalScale = new Vector3(3.2f);
        var blood = CorpseColors.Blood;
        Shape("Pool", go.Transform, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.38f, 0.003f, 0.3f), blood);
        Shape("Splash", go.Transform, ShapeKind.Cylinder, new Vector3(-0.16f, 0.001f, 0.11f), new Vector3(0.1f, 0.003f, 0.07f), blood);
        Shape("Drop", go.Transform, ShapeKind.Cylinder, new Vector3(0.17f, 0.001f, -0.08f), new Vector3(0.05f, 0.003f, 0.04f), blood);
        return go.AddComponent(new BloodPool { Duration = 0.5f });
    }
}
