using System.Numerics;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Scene;

/// <summary>
/// Sits on the boss's animated model and answers the hammer swing's two events: the blow, which shakes the
/// floor where the hammer lands and kills the player the boss swung at, and the blood pool under him.
/// </summary>
public sealed class CrewBossAnimatorRoot : Component
{
    public IParticleEffect? hammerEff;
    public IParticleEffect? effVungMau;

    /// <summary>The centre of the hammer's head; the impact shows on the floor below it.</summary>
    public Transform? HammerHead;

    private Boss? Boss => GetComponentInParent<Boss>();

    /// <summary>The blow lands: the impact, then the player dies (unless he is out of play or boosted).</summary>
    public void PlayHammerEff()
    {
        if (hammerEff is Component impact && HammerHead is not null)
            impact.Transform.Position = HammerHead.Position with { Y = 0.05f };
        if (hammerEff is HammerImpactEffect shock) shock.Target = Boss?.Victim?.Transform.Position;
        hammerEff?.Play();
        PlayerLevel.For(Engine).PlaySound(nameof(SoundType.SmashHammer1));
        Boss?.HammerLanded();
    }

    /// <summary>The blood pool spreads under the victim.</summary>
    public void PlayEffVungMau()
    {
        if (Boss?.Victim is not { IsDead: true } victim) return;
        if (effVungMau is Component pool) pool.Transform.Position = victim.Transform.Position with { Y = 0.02f };
        effVungMau?.Play();
    }
}
