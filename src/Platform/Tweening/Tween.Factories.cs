/*
 * Gives callers static entry points that create tweens without holding a manager. Each call looks
 * up the manager through Ambient and passes its arguments on unchanged, so no state is kept here.
 * The tween stays with the manager it was created by, and a sequence accepts only tweens of its
 * own manager.
 */
using System.Numerics;

namespace Ventshade.Platform.Tweening;

/// <summary>
/// Shorthands for the tween manager of the engine that runs on this thread (<see cref="Engine.Current"/>);
/// the same as calling <see cref="TweenManager"/> through <c>engine.Tweens()</c>.
/// </summary>
public abstract partial class Tween
{
    /// <summary>
    /// Looked up on each call rather than cached, so the result follows the engine current at that
    /// moment.
    /// </summary>
    private static TweenManager Ambient => Engine.Current.Tweens();

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Ambient.To(getter, setter, end, duration);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Ambient.To(getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Ambient.To(getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Ambient.To(getter, setter, end, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Ambient.To(getter, setter, end, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Ambient.To(getter, setter, end, duration);

    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        Ambient.ToAlpha(getter, setter, endAlpha, duration);

    public static Tweener<float> Float(float from, float to, float duration, Action<float> onStep) =>
        Ambient.Float(from, to, duration, onStep);

    public static Tweener<int> Int(int from, int to, float duration, Action<int> onStep) =>
        Ambient.Int(from, to, duration, onStep);

    /// <summary>
    /// Shares its name with the vector type, so inside Tween and its subclasses static members of
    /// that type need the full System.Numerics name.
    /// </summary>
    public static Tweener<Vector2> Vector2(Vector2 from, Vector2 to, float duration, Action<Vector2> onStep) =>
        Ambient.Vector2(from, to, duration, onStep);

    public static Tweener<Vector3> Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> onStep) =>
        Ambient.Vector3(from, to, duration, onStep);

    /// <summary>
    /// PathTweener copies the waypoints when constructed but calls the getter only at startup, so
    /// the path begins wherever the point is by then.
    /// </summary>
    public static PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, IEnumerable<Vector3> waypoints, float duration,
        PathType type = PathType.Linear) =>
        Ambient.Path(getter, setter, waypoints, duration, type);

    public static Tween DelayedCall(float delay, Action callback) => Ambient.DelayedCall(delay, callback);

    /// <summary>
    /// Starts with zero length and grows as entries are added: appending a 2 s tween with a 0.5 s
    /// delay and 2 loops makes it 4.5 s.
    /// </summary>
    public static Sequence Sequence() => Ambient.Sequence();
}
