using System.Text.Json.Nodes;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>A pickup that draws the player onto it and makes him the giant, unseen form; used once.</summary>
public sealed class Booster : Component
{
    public const float PullSeconds = 0.2f;

    /// <summary>The glow it shows until it is taken.</summary>
    public required IParticleEffect effect;

    protected override void Start() => effect.Play();

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (!HazardVictims.IsPlayer(other) || other.GetComponent<CharacterController>() is not { } player) return;
        Engine.Log.Info("Set booster");
        var body = other.Transform;
        // The target keeps his own height, so the pull is purely horizontal even when the pickup
        // floats above him.
        body.TweenMove(Transform.Position with { Y = body.Position.Y }, PullSeconds);
        SetDisable();
        player.SetBooster();
    }

    public void SetDisable()
    {
        effect.Clear();
        GameObject.SetActive(false);
    }
}
