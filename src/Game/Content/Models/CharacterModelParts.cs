using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>A suit renderer and how dark it is against the suit colour, so a new suit keeps its shading.</summary>
public readonly record struct SuitRenderer(ShapeRenderer Renderer, float Shade);

/// <summary>
/// The pieces of a built character model that code moves, recolours or hangs things on. The pivots are what
/// poses turn; the points are where hats, outfits and the weapon in hand attach.
/// </summary>
public sealed class CharacterModelParts
{
    public required GameObject Root { get; init; }

    /// <summary>Everything above the legs; poses lean, bob and tip it.</summary>
    public required Transform BodyPivot { get; init; }

    public required Transform LegLeft { get; init; }

    public required Transform LegRight { get; init; }

    /// <summary>The shoulder of the weapon arm; swings turn it.</summary>
    public required Transform HandPivot { get; init; }

    /// <summary>Where the weapon's grip sits; weapons point along its +z.</summary>
    public required Transform WeaponPoint { get; init; }

    /// <summary>The crown of the head, where hats sit.</summary>
    public required Transform HatPoint { get; init; }

    /// <summary>The middle of the suit, where outfits sit.</summary>
    public required Transform SkinPoint { get; init; }

    public required ShapeRenderer Body { get; init; }

    public required ShapeRenderer Visor { get; init; }

    public required ShapeRenderer Backpack { get; init; }

    /// <summary>The crew member's cap, when the model has one.</summary>
    public ShapeRenderer? Cap { get; init; }

    /// <summary>Every renderer that wears the suit colour, with its shade.</summary>
    public required IReadOnlyList<SuitRenderer> Suit { get; init; }
}
