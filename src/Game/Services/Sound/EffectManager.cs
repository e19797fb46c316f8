using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// The level scene's celebrations: the win burst, the crowd that cheers, the flickering lights and the step
/// celebration that shakes the camera. The scene's animations call these; nothing else does. Whoever builds
/// one hands it the win burst and the crowd: without them the celebrations would play nothing.
/// </summary>
public sealed class EffectManager : Component
{
    public IParticleEffect?[] effLevel = [];
    public IParticleEffect?[] effStep = [];
    public required IParticleEffect effWin;

    /// <summary>The cheering crowd, with the states "Appear" and "Close".</summary>
    public required Animator tay_co_vu;

    /// <summary>Light animators with a float "Value".</summary>
    public Animator?[] lights = [];

    /// <summary>Shown during the step celebration.</summary>
    public GameObject?[] anim = [];

    protected override void Awake()
    {
        // Each light starts at its own level (0, 0.1 or 0.2), so they do not flicker in step.
        foreach (var light in lights) light?.SetFloat("Value", Engine.Random.Range(0, 3) * 0.1f);
    }

    public void PlayEffWin()
    {
        Engine.Log.Info("Play eff win");
        effWin.Play();
    }

    public void PlayEffLevel()
    {
        tay_co_vu.Play("Appear");
        foreach (var e in effLevel) e?.Play();
    }

    public void PlayEffStep()
    {
        if (!Comfort.ReducedMotion(Engine)) RenderRegistry.Of(Engine).MainCamera?.Transform.TweenShakePosition(5f, 0.5f, 5, 80f, true);
        foreach (var go in anim) go?.SetActive(true);
        tay_co_vu.Play("Appear");
        foreach (var e in effStep) e?.Play();
    }

    public void StopEff()
    {
        tay_co_vu.Play("Close");
        foreach (var go in anim) go?.SetActive(false);
        foreach (var e in effLevel) e?.Clear();
        foreach (var e in effStep) e?.Clear();
    }
}
