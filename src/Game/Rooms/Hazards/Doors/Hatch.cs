using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>A floor hatch whose lid swings open once something in the room calls <see cref="OpenHatch"/>.</summary>
public sealed class Hatch : Component
{
    /// <summary>Off until the hatch opens; switched on, it plays the opening.</summary>
    public Animator? HatchAnimator;

    // Kept for the room's authors; nothing in the game reads them.
    public Transform? trnJumpStart;
    public Transform? trnBelowHatch;

    public bool IsOpen => HatchAnimator is { Enabled: true };

    protected override void Awake()
    {
        if (HatchAnimator is not null) HatchAnimator.Enabled = false;
    }

    public void OpenHatch()
    {
        if (HatchAnimator is not null) HatchAnimator.Enabled = true;
    }
}

/// <summary>How rooms wire their hatches: the player stepping onto one opens it.</summary>
public sealed class HatchStep : Component
{
    public Hatch? Hatch;

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (HazardVictims.IsPlayer(other)) Hatch?.OpenHatch();
    }
}
