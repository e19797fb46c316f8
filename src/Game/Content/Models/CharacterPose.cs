/*
 * Poses a suited figure procedurally, with formulas in place of stored keyframes. Awake maps the
 * hash of each animation state to a kind of pose; LateUpdate then looks up the animator's current
 * state and passes its normalized time to Apply. Apply starts from rest values, lets one case
 * change them, and writes the result to the pivots in Parts. The cases are built from Smooth,
 * which moves from one level to another and stays there, and Bump, which rises and returns to
 * zero.
 */
using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>
/// Turns the animator's current state and time into the model's pose: legs, body and weapon arm. Every pose
/// is written whole each frame from the rest placement, so switching states never leaves a limb behind.
/// </summary>
[ExecutionOrder(100)]
public sealed class CharacterPose : Component
{
    private readonly Dictionary<int, PoseKind> _kinds = [];
    private Animator? _animator;

    public required CharacterModelParts Parts { get; init; }

    private enum PoseKind { Idle, Run, Stab, Spray, Slash, Chop, Scare, Die, JumpInVent, Smash, SmashSpin, Laugh }

    protected override void Awake()
    {
        // The animator is looked up on this same object; without one, LateUpdate returns early and
        // the model keeps the placement it was built with.
        _animator = GetComponent<Animator>();
        Add(CharacterAnimations.Idle, PoseKind.Idle);
        Add(CharacterAnimations.Run, PoseKind.Run);
        Add(CharacterAnimations.Scare, PoseKind.Scare);
        Add(CharacterAnimations.Die, PoseKind.Die);
        Add(CharacterAnimations.JumpInVent, PoseKind.JumpInVent);
        Add(CharacterAnimations.SmashNormal, PoseKind.Smash);
        Add(CharacterAnimations.SmashSpecial, PoseKind.SmashSpin);
        Add(CharacterAnimations.Laugh, PoseKind.Laugh);
        // Walks the same enum that CharacterAnimations.Character uses to create the attack states,
        // so a new weapon type gets an entry without a change here, and stabs unless SwingOf names
        // it.
        foreach (var type in Enum.GetValues<EquipType>()) Add(CharacterAnimations.AttackState(type), SwingOf(type));
    }

    private void Add(string state, PoseKind kind) => _kinds[Animator.StringToHash(state)] = kind;

    private static PoseKind SwingOf(EquipType type) => type switch
    {
        EquipType.SprayAxit => PoseKind.Spray,
        EquipType.Katana or EquipType.Blade => PoseKind.Slash,
        EquipType.Axe or EquipType.Mace => PoseKind.Chop,
        _ => PoseKind.Stab,
    };

    protected override void LateUpdate()
    {
        if (_animator?.CurrentState is not { } state) return;
        // A state missing from the map is shown as Idle instead of failing.
        var kind = _kinds.GetValueOrDefault(state.Hash, PoseKind.Idle);
        Apply(kind, _animator.NormalizedTime);
    }

    private void Apply(PoseKind kind, float t)
    {
        var p = Parts;
        var body = CharacterModel.BodyRest;
        var bodyEuler = Vector3.Zero;
        var bodyScale = Vector3.One;
        var legL = 0f;
        var legR = 0f;
        var hand = CharacterModel.HandRest;
        var handEuler = new Vector3(-25f, 0f, 0f); // weapon held forward, a little raised

        switch (kind)
        {
            case PoseKind.Idle:
            {
                // A whole sine wave per pass is zero at both ends, so the loop has no visible
                // seam.
                var breath = MathF.Sin(t * MathF.Tau);
                body.Y += 0.003f * breath;
                bodyScale = new Vector3(1f - 0.01f * breath, 1f + 0.015f * breath, 1f);
                handEuler.X += 4f * breath;
                break;
            }
            case PoseKind.Run:
            {
                // Runs at twice the stride's rate, so the body is at its lowest at t = 0.25 and
                // 0.75, where the legs are furthest apart and the footstep events fire.
                var s = MathF.Sin(t * 2f * MathF.Tau);
                var stride = MathF.Sin(t * MathF.Tau);
                legL = 38f * stride;
                legR = -38f * stride;
                body.Y += 0.012f * MathF.Abs(s);
                bodyEuler = new Vector3(9f, 0f, 4f * stride);
                handEuler.X += -28f * stride;
                break;
            }
            case PoseKind.Stab:
            {
                // The wind-up and the thrust overlap between 0.35 and 0.4, which blends one into
                // the other; the thrust peaks at 0.55, just after the strike event at 0.5.
                var wind = Bump(t, 0f, 0.4f);
                var thrust = Bump(t, 0.35f, 0.75f);
                hand.Z += 0.08f * thrust - 0.03f * wind;
                handEuler.X = -25f - 35f * wind + 15f * thrust;
                bodyEuler.X = 14f * thrust - 6f * wind;
                break;
            }
            case PoseKind.Spray:
            {
                var aim = Bump(t, 0f, 1f);
                handEuler.X = -25f - 55f * aim + 3f * MathF.Sin(t * 40f);
                hand.Z += 0.03f * aim;
                bodyEuler.X = -4f * aim;
                break;
            }
            case PoseKind.Slash:
            {
                var wind = Smooth(t / 0.4f);
                var cut = Smooth((t - 0.4f) / 0.2f);
                var back = Smooth((t - 0.7f) / 0.3f);
                // The three offsets add up because each stays at its full value once done: 95
                // degrees at t = 0.4, -90 from 0.6 to 0.7, and 0 again at 1. At the strike, t =
                // 0.5, the sweep is 2.5, so the blade is passing the front.
                var sweep = Lerp(0f, 95f, wind) + Lerp(0f, -185f, cut) + Lerp(0f, 90f, back);
                handEuler = new Vector3(-80f, sweep, 0f); // the blade held level, swept round the body
                bodyEuler.Y = sweep * 0.25f;
                bodyEuler.X = 8f * Bump(t, 0.35f, 0.8f);
                break;
            }
            case PoseKind.Chop:
            {
                var raise = Smooth(t / 0.4f);
                var fall = Smooth((t - 0.38f) / 0.14f);
                var back = Smooth((t - 0.7f) / 0.3f);
                // The arm goes from -25 to about -170, then down to 15 by t = 0.52. At the strike
                // event, t = 0.5, it is already near 5 degrees, so the timing here and StrikeAt
                // belong together.
                handEuler.X = -25f + Lerp(0f, -145f, raise) + Lerp(0f, 185f, fall) + Lerp(0f, -15f, back);
                bodyEuler.X = -8f * raise * (1f - fall) + 16f * fall * (1f - back);
                body.Y += 0.015f * raise * (1f - fall);
                break;
            }
            case PoseKind.Smash:
            case PoseKind.SmashSpin:
            {
                // The hammer goes up over the head, hangs, and comes down on the ground at the slam point.
                var at = CharacterAnimations.SlamAt;
                // With SlamAt at 0.8 the hammer is up by 0.6, hangs until 0.72, lands at 0.8 and
                // stays down until 0.88. SlamAt must stay above 0.2 and below 0.92, or the
                // divisors here reach zero or turn negative.
                var raise = Smooth(t / (at - 0.2f));
                var fall = Smooth((t - at + 0.08f) / 0.08f);
                var back = Smooth((t - at - 0.08f) / (1f - at - 0.08f));
                // At the blow the head rests on the floor (the big mallet is about 1.7 units long) rather than sinking.
                handEuler.X = -25f + Lerp(0f, -150f, raise) + Lerp(0f, 188f, fall) + Lerp(0f, -13f, back);
                bodyEuler.X = -10f * raise * (1f - fall) + 10f * fall * (1f - back);
                body.Y += 0.02f * raise * (1f - fall);
                if (kind == PoseKind.SmashSpin)
                {
                    // A full turn and a hop while the hammer is up.
                    bodyEuler.Y = 360f * Smooth(t / (at - 0.1f));
                    // The turn is over at 0.7, before the hammer starts down, and the hop ends
                    // exactly at the slam point. Ending on 360 degrees looks the same as 0, so the
                    // next state starts without a visible jump.
                    body.Y += 0.08f * Bump(t, 0.1f, at);
                    legL = legR = -25f * Bump(t, 0.1f, at);
                }
                break;
            }
            case PoseKind.Laugh:
            {
                var shake = MathF.Sin(t * 2f * MathF.Tau);
                bodyEuler.X = -14f + 5f * shake;
                bodyEuler.Z = 4f * MathF.Sin(t * MathF.Tau);
                body.Y += 0.01f * MathF.Abs(shake);
                handEuler.X = -40f + 10f * shake;
                break;
            }
            case PoseKind.Scare:
            {
                var jump = Bump(t, 0f, 0.45f);
                var settle = Smooth(t / 0.3f);
                body.Y += 0.05f * jump;
                bodyEuler.X = -16f * settle;
                // The tremble is scaled by 1 - t, so it dies out and leaves the arm still at -150
                // degrees at the end.
                handEuler.X = -25f - 125f * settle + 8f * MathF.Sin(t * 30f) * (1f - t);
                legL = -20f * settle;
                legR = 12f * settle;
                break;
            }
            case PoseKind.Die:
            {
                var fall = Smooth(t / 0.6f);
                bodyEuler.X = -88f * fall;
                // Starts from the rest height of 0.07 and is down at 0.02 by t = 0.6; the
                // remaining time holds the lying pose.
                body.Y = Lerp(body.Y, 0.02f, fall);
                body.Z = -0.1f * fall;
                legL = -70f * fall;
                legR = -55f * fall;
                handEuler.X = -25f - 120f * fall;
                break;
            }
            case PoseKind.JumpInVent:
            {
                var hop = MathF.Sin(MathF.PI * Math.Clamp(t / 0.7f, 0f, 1f));
                // The sinking starts at 0.55, before the hop ends at 0.7, so the figure drops
                // without a pause. At t = 1 the body is 0.25 below rest and at 0.4 of its size.
                var sink = Smooth((t - 0.55f) / 0.45f);
                body.Y += 0.1f * hop - 0.25f * sink;
                bodyEuler.X = 20f * hop;
                legL = legR = -30f * hop;
                bodyScale = new Vector3(1f - 0.6f * sink);
                break;
            }
        }

        p.BodyPivot.LocalPosition = body;
        p.BodyPivot.LocalEulerAngles = bodyEuler;
        p.BodyPivot.LocalScale = bodyScale;
        // The legs hang from the model's root, not from the body pivot, so they must be given the
        // body's vertical offset here, and its scale below, to go down the vent with it. In other
        // poses they keep their rest height while the body bobs.
        p.LegLeft.LocalPosition = CharacterModel.LegLeftRest + (kind == PoseKind.JumpInVent ? new Vector3(0, body.Y - CharacterModel.BodyRest.Y, 0) : Vector3.Zero);
        p.LegRight.LocalPosition = CharacterModel.LegRightRest + (kind == PoseKind.JumpInVent ? new Vector3(0, body.Y - CharacterModel.BodyRest.Y, 0) : Vector3.Zero);
        p.LegLeft.LocalEulerAngles = new Vector3(legL, 0f, 0f);
        p.LegRight.LocalEulerAngles = new Vector3(legR, 0f, 0f);
        p.LegLeft.LocalScale = p.LegRight.LocalScale = kind == PoseKind.JumpInVent ? bodyScale : Vector3.One;
        p.HandPivot.LocalPosition = hand;
        p.HandPivot.LocalEulerAngles = handEuler;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The clamp is what lets the cases stack phases: before its window a phase gives 0, after it
    /// 1. Halfway through, the result is 0.5.
    /// </summary>
    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>0 outside [from, to], rising to 1 in the middle and back.</summary>
    private static float Bump(float t, float from, float to)
    {
        // Stops the sine from going negative outside the window. Bump(0.55, 0.35, 0.75) is at the
        // middle and gives 1.
        if (t <= from || t >= to) return 0f;
        return MathF.Sin(MathF.PI * (t - from) / (to - from));
    }
}
