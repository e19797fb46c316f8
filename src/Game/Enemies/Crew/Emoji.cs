using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The alarm mark over a crew member's head once it has caught the player; it pops in and throbs, and keeps
/// its face to the overview camera whichever way the crew member turns.
/// </summary>
public sealed class Emoji : Component
{
    public ShapeRenderer? icon;
    public GameObject? glow;
    public Animator? animator;
    public IParticleEffect? eff;

    /// <summary>The face of the mark, turned to the camera each frame.</summary>
    public Transform? sign;

    private static readonly Quaternion FacingCamera = Angles.FromEuler(OverviewCamera.Pitch, 0f, 0f);

    private float _shown;

    public void Show(bool on)
    {
        GameObject.SetActive(on);
        if (on)
        {
            _shown = 0f;
            eff?.Play();
        }
        else
        {
            eff?.Clear();
        }
    }

    protected override void Update()
    {
        _shown += Engine.Time.DeltaTime;
        // Pops up past full size, then throbs like a vein.
        var pop = MathF.Min(1f, _shown / 0.2f);
        var scale = pop < 1f ? 1.3f * pop : 1f + 0.08f * MathF.Sin(_shown * 14f);
        Transform.LocalScale = new Vector3(scale);
        if (sign is not null) sign.Rotation = FacingCamera;
    }
}
