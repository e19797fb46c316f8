using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tweening;

/// <summary>
/// Tweens of a transform, run by its engine's tween manager. Each takes the transform as its target, so
/// <see cref="KillTweens"/> (or <see cref="TweenManager.Kill(object, bool)"/> with the transform) stops them, and
/// each kills itself quietly once the transform's object is destroyed. Positions and rotations are world values
/// unless the name says local; shakes work on local values so a moving parent carries the shake along.
/// </summary>
public static class TransformTweens
{
    private static readonly Func<object, bool> IsGone = static target => ((Transform)target).GameObject.IsDestroyed;

    // ---- moves ----

    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.Position, v => transform.Position = v, end, duration));

    public static Tweener<float> TweenMoveX(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, duration));

    public static Tweener<float> TweenMoveY(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration));

    public static Tweener<float> TweenMoveZ(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, end, duration));

    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration));

    public static Tweener<float> TweenLocalMoveX(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalPosition.X,
            x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration));

    public static Tweener<float> TweenLocalMoveY(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalPosition.Y,
            y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration));

    public static Tweener<float> TweenLocalMoveZ(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalPosition.Z,
            z => transform.LocalPosition = transform.LocalPosition with { Z = z }, end, duration));

    // ---- scale (always local) ----

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration));

    public static Tweener<Vector3> TweenScale(this Transform transform, float uniformEnd, float duration) =>
        transform.TweenScale(new Vector3(uniformEnd), duration);

    public static Tweener<float> TweenScaleX(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalScale.X,
            x => transform.LocalScale = transform.LocalScale with { X = x }, end, duration));

    public static Tweener<float> TweenScaleY(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalScale.Y,
            y => transform.LocalScale = transform.LocalScale with { Y = y }, end, duration));

    public static Tweener<float> TweenScaleZ(this Transform transform, float end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalScale.Z,
            z => transform.LocalScale = transform.LocalScale with { Z = z }, end, duration));

    // ---- rotations ----

    /// <summary>Turns to a world rotation along the shortest arc (speed-based: degrees per second).</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Quaternion end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.Rotation, q => transform.Rotation = q, end, duration));

    /// <summary>Turns to world euler angles (degrees) along the shortest arc.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Vector3 endEuler, float duration) =>
        transform.TweenRotate(Angles.FromEuler(endEuler), duration);

    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Quaternion end, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration));

    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration) =>
        transform.TweenLocalRotate(Angles.FromEuler(endEuler), duration);

    /// <summary>
    /// Adds euler angles (degrees) to the world euler angles, the long way round when asked: (0, 360, 0) spins a
    /// full turn.
    /// </summary>
    public static Tweener<Vector3> TweenRotateBy(this Transform transform, Vector3 eulerDelta, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.EulerAngles, e => transform.EulerAngles = e, eulerDelta, duration))
            .SetRelative();

    public static Tweener<Vector3> TweenLocalRotateBy(this Transform transform, Vector3 eulerDelta, float duration) =>
        Bind(transform, Tweens(transform).To(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, eulerDelta, duration))
            .SetRelative();

    // ---- paths ----

    /// <summary>From the world position at the start through the world waypoints.</summary>
    public static PathTweener TweenPath(this Transform transform, IEnumerable<Vector3> waypoints, float duration,
        PathType type = PathType.Linear) =>
        Bind(transform, Tweens(transform).Path(() => transform.Position, p => transform.Position = p, waypoints, duration, type));

    /// <summary>From the local position at the start through waypoints in the parent's space.</summary>
    public static PathTweener TweenLocalPath(this Transform transform, IEnumerable<Vector3> waypoints, float duration,
        PathType type = PathType.Linear) =>
        Bind(transform, Tweens(transform).Path(() => transform.LocalPosition, p => transform.LocalPosition = p, waypoints, duration, type));

    // ---- shakes ----

    public static ShakeTweener<Vector3> TweenShakePosition(this Transform transform, float duration, float strength = 1f,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeTweener<Vector3> TweenShakePosition(this Transform transform, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Bind(transform, Tweens(transform).Shake(() => transform.LocalPosition, p => transform.LocalPosition = p, duration,
            strength, vibrato, randomness, fadeOut));

    public static ShakeTweener<Vector3> TweenShakeScale(this Transform transform, float duration, float strength = 1f,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Bind(transform, Tweens(transform).Shake(() => transform.LocalScale, s => transform.LocalScale = s, duration,
            new Vector3(strength), vibrato, randomness, fadeOut));

    /// <summary>Strength in degrees about each local axis.</summary>
    public static ShakeTweener<Quaternion> TweenShakeRotation(this Transform transform, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Bind(transform, Tweens(transform).ShakeRotation(() => transform.LocalRotation, q => transform.LocalRotation = q, duration,
            strength, vibrato, randomness, fadeOut));

    // ---- control ----

    /// <summary>Kills (or completes) every tween that targets this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens(transform).Kill(transform, complete);

    public static bool IsTweening(this Transform transform) => Tweens(transform).IsTweening(transform);

    private static TweenManager Tweens(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.GameObject.Engine.Tweens();
    }

    private static T Bind<T>(Transform transform, T tween) where T : Tween => tween.SetTarget(transform, IsGone);
}
