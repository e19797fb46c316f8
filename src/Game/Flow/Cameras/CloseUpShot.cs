using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>How a close-up moves: the glide in, the hold, the glide back, and how far towards the subject it goes (1: all the way).</summary>
public readonly record struct ShotTiming(float In, float Hold, float Out, float Reach = 1f)
{
    public float Total => In + Hold + Out;

    /// <summary>How far the camera stands from its home pose towards the close pose at a time into the shot, 0 to <see cref="Reach"/>.</summary>
    public float WeightAt(float t)
    {
        if (t <= 0f || t >= Total) return 0f;
        var w = t < In ? Easing.Evaluate(Ease.InOutSine, t / In)
            : t < In + Hold ? 1f
            : Easing.Evaluate(Ease.InOutSine, (Total - t) / Out);
        return w * Reach;
    }
}

/// <summary>
/// A camera of its own that takes over from the camera in use for a moment: it glides from that camera's pose
/// towards a subject, holds, and glides back, then hands the picture back. It keeps the home camera's turn, so
/// the stick still steers as the player sees it, and the home camera's own followers keep running beneath it,
/// so the hand-back never jumps. Runs on game time: the pause screen holds it.
/// </summary>
public sealed class CloseUpShot : Component
{
    /// <summary>How much of the world the narrower side of the picture spans at the subject, in world units.</summary>
    public const float CloseSpan = 8f;

    /// <summary>The point the camera aims at, above the subject's feet: high enough that a tall subject stands in the lower middle.</summary>
    public static readonly Vector3 AimAbove = new(0f, 1.8f, 0f);

    private Camera? _home;
    private Transform? _subject;
    private Vector3 _lastSubject;
    private ShotTiming _timing;
    private float _t;

    public Camera Camera => GameObject.GetComponent<Camera>() ?? throw new InvalidOperationException("A close-up needs its camera");

    public bool IsPlaying => _home is not null;

    /// <summary>The share of the way to the close pose the camera stands at now.</summary>
    public float Weight => IsPlaying ? _timing.WeightAt(_t) : 0f;

    /// <summary>Starts a shot from <paramref name="home"/> towards <paramref name="subject"/>; a shot already running is cut first.</summary>
    public void Play(Camera home, Transform subject, ShotTiming timing)
    {
        Cut();
        _home = home;
        _subject = subject;
        _lastSubject = subject.Position;
        _timing = timing;
        _t = 0f;
        var cam = Camera;
        cam.BackgroundColor = home.BackgroundColor;
        cam.CullingMask = home.CullingMask;
        cam.Depth = home.Depth;
        Place();
        home.Enabled = false;
        cam.Enabled = true;
    }

    /// <summary>Ends the shot at once: the home camera has the picture again.</summary>
    public void Cut()
    {
        if (_home is not { } home) return;
        _home = null;
        _subject = null;
        Camera.Enabled = false;
        if (!home.IsDestroyed) home.Enabled = true;
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying) return;
        _t += Engine.Time.DeltaTime;
        if (_t >= _timing.Total || _home is { IsDestroyed: true })
        {
            Cut();
            return;
        }
        Place();
    }

    protected override void OnDestroy() => Cut();

    /// <summary>The distance at which the narrower side of the home camera's picture spans <see cref="CloseSpan"/>.</summary>
    private float CloseDistance(Camera home)
    {
        var w = Math.Max(1, Engine.Screen.Width);
        var h = Math.Max(1, Engine.Screen.Height);
        var narrow = MathF.Min(1f, (float)w / h);
        var tan = MathF.Tan(home.FieldOfView * MathF.PI / 360f);
        return home.Orthographic ? 0f : CloseSpan / (2f * tan * narrow);
    }

    private void Place()
    {
        if (_home is not { } home) return;
        if (_subject is { GameObject.IsDestroyed: false } subject) _lastSubject = subject.Position;
        var from = home.Transform;
        var forward = from.Forward;
        var aim = _lastSubject + AimAbove;
        // Slid sideways so the subject comes to the middle of the picture, then moved in along the line of
        // sight until the picture spans CloseSpan there; a camera already that close only slides.
        var depth = Vector3.Dot(aim - from.Position, forward);
        var onRay = from.Position + forward * depth;
        var close = from.Position + (aim - onRay) + forward * MathF.Max(0f, depth - CloseDistance(home));
        var cam = Camera;
        cam.FieldOfView = home.FieldOfView;
        cam.Orthographic = home.Orthographic;
        cam.OrthographicSize = home.OrthographicSize;
        Transform.SetPositionAndRotation(Vector3.Lerp(from.Position, close, _timing.WeightAt(_t)), from.Rotation);
    }
}
