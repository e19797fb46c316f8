using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>
/// Turns the boss animator's state and time into the figure's pose. The hammer rests raised at the shoulder;
/// the swing winds it up over the head with the body leaning back, brings it down on the floor in front at
/// <see cref="BossAnimations.BlowAt"/>, holds it there a moment and lifts it back. Every pose is written
/// whole each frame from the rest placement.
/// </summary>
[ExecutionOrder(100)]
public sealed class BossPose : Component
{
    private static readonly int MoveHash = Animator.StringToHash(BossAnimations.Move);
    private static readonly int AttackHash = Animator.StringToHash(BossAnimations.Attack);
    private static readonly int DieHash = Animator.StringToHash(BossAnimations.Die);

    /// <summary>The hammer's resting angle at the shoulder (negative raises it).</summary>
    public const float RestAngle = -55f;

    /// <summary>Over the head and behind at the top of the wind-up.</summary>
    public const float WindUpAngle = -200f;

    /// <summary>At the blow the haft lies level and the head stands on the floor in front.</summary>
    public const float BlowAngle = -10f;

    /// <summary>Share of the swing spent raising the hammer; the blow falls from here to the event.</summary>
    public const float WindUpEnds = 0.42f;

    private Animator? _animator;

    public required CharacterModelParts Parts { get; init; }

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (_animator?.CurrentState is not { } state) return;
        var t = _animator.NormalizedTime;
        if (state.Hash == AttackHash) Pose(Swing(t));
        else if (state.Hash == MoveHash) Pose(Walk(t));
        else if (state.Hash == DieHash) Pose(Fall(t));
        else Pose(Breathe(t));
    }

    private readonly record struct Figure(Vector3 Body, Vector3 BodyEuler, float LegLeft, float LegRight, float Arm, float ArmTwist);

    private static Figure Breathe(float t)
    {
        var breath = MathF.Sin(t * MathF.Tau);
        return new Figure(CharacterModel.BodyRest + new Vector3(0f, 0.003f * breath, 0f), Vector3.Zero, 0f, 0f, RestAngle + 3f * breath, 0f);
    }

    private static Figure Walk(float t)
    {
        var stride = MathF.Sin(t * MathF.Tau);
        var bob = MathF.Abs(MathF.Sin(t * 2f * MathF.Tau));
        return new Figure(CharacterModel.BodyRest + new Vector3(0f, 0.01f * bob, 0f), new Vector3(6f, 0f, 5f * stride),
            30f * stride, -30f * stride, RestAngle - 8f * stride, 0f);
    }

    /// <summary>Wind-up to <see cref="WindUpEnds"/>, the blow lands at the event's time, held on the floor to 0.72, lifted back by 1.</summary>
    public static float ArmAngle(float t)
    {
        var windUp = Smooth(t / WindUpEnds);
        var blow = EaseIn((t - WindUpEnds) / (BossAnimations.BlowAt - WindUpEnds));
        var back = Smooth((t - 0.72f) / 0.28f);
        return RestAngle + (WindUpAngle - RestAngle) * windUp + (BlowAngle - WindUpAngle) * blow + (RestAngle - BlowAngle) * back;
    }

    private static Figure Swing(float t)
    {
        var windUp = Smooth(t / WindUpEnds);
        var blow = EaseIn((t - WindUpEnds) / (BossAnimations.BlowAt - WindUpEnds));
        var back = Smooth((t - 0.72f) / 0.28f);
        // Leans back under the raised hammer, throws its weight forward into the blow, straightens after.
        var lean = -12f * windUp * (1f - blow) + 14f * blow * (1f - back);
        var crouch = 0.012f * blow * (1f - back);
        var shake = t is > 0.5f and < 0.6f ? 0.004f * MathF.Sin(t * 300f) : 0f;
        return new Figure(CharacterModel.BodyRest + new Vector3(0f, -crouch + shake, 0f), new Vector3(lean, -10f * windUp * (1f - blow), 0f),
            -18f * blow * (1f - back), 14f * windUp * (1f - back), ArmAngle(t), 0f);
    }

    private static Figure Fall(float t)
    {
        var fall = Smooth(t / 0.55f);
        var drop = Smooth((t - 0.2f) / 0.5f);
        return new Figure(new Vector3(0f, CharacterModel.BodyRest.Y + (0.02f - CharacterModel.BodyRest.Y) * fall, -0.1f * fall),
            new Vector3(-88f * fall, 0f, 8f * fall), -70f * fall, -55f * fall, RestAngle + (-120f - RestAngle) * drop, 30f * drop);
    }

    private void Pose(Figure f)
    {
        var p = Parts;
        p.BodyPivot.LocalPosition = f.Body;
        p.BodyPivot.LocalEulerAngles = f.BodyEuler;
        p.BodyPivot.LocalScale = Vector3.One;
        p.LegLeft.LocalPosition = CharacterModel.LegLeftRest;
        p.LegRight.LocalPosition = CharacterModel.LegRightRest;
        p.LegLeft.LocalEulerAngles = new Vector3(f.LegLeft, 0f, 0f);
        p.LegRight.LocalEulerAngles = new Vector3(f.LegRight, 0f, 0f);
        p.HandPivot.LocalPosition = CharacterModel.HandRest;
        p.HandPivot.LocalEulerAngles = new Vector3(f.Arm, 0f, f.ArmTwist);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float EaseIn(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * t;
    }
}
