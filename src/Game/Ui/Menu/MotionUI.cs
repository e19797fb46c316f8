using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

public enum MotionType
{
    Move = 0,
    Scale = 1,
    Rotate = 2,
}

/// <summary>The side an element slides in from.</summary>
public enum MoveType
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
}

/// <summary>
/// The entrance and exit of one menu element: a slide in from a side, or a pop from a little larger. It
/// plays whenever the element becomes active (unless told not to). Motions run on real time.
/// </summary>
public sealed class MotionUI : Component
{
    public MotionType motionType;
    public MoveType moType;
    public float range = 300;
    public float scale = 0.2f;
    public float duration = 0.35f;
    public Ease ease = Ease.OutBack;
    public bool isendablerun = true;

    public Vector2 posstart;
    public Vector2 posennd;
    public Vector3 scalestart;
    public Vector3 scaleend;
    public UiElement? rt;

    protected override void Awake()
    {
        rt = GetComponent<UiElement>();
        if (rt is null) return;
        switch (motionType)
        {
            case MotionType.Move:
                posennd = rt.AnchoredPosition;
                posstart = moType switch
                {
                    MoveType.Left => posennd - new Vector2(range, 0),
                    MoveType.Right => posennd + new Vector2(range, 0),
                    MoveType.Bottom => posennd - new Vector2(0, range),
                    _ => posennd + new Vector2(0, range),
                };
                break;
            default:
                posstart = rt.AnchoredPosition;
                if (motionType == MotionType.Scale)
                {
                    scalestart = Transform.LocalScale;
                    scaleend = scalestart + new Vector3(scale, scale, scale);
                }
                break;
        }
    }

    protected override void OnEnable()
    {
        if (isendablerun) Play();
    }

    public void Play()
    {
        if (rt is null) return;
        Engine.Tweens().Kill(this);
        switch (motionType)
        {
            case MotionType.Move:
                rt.AnchoredPosition = posstart;
                Tween(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, posennd);
                break;
            case MotionType.Scale:
                Transform.LocalScale = scalestart + new Vector3(scale, scale, scale);
                Tween(() => Transform.LocalScale, s => Transform.LocalScale = s, scalestart);
                break;
        }
    }

    /// <summary>A new resting place (the window changed shape): the slide keeps its range and its side, and a slide under way lands there.</summary>
    public void MoveEnd(Vector2 end)
    {
        if (rt is null || motionType != MotionType.Move)
        {
            // Not awake yet (it reads its resting place when it wakes), or not a slide.
            if (GetComponent<UiElement>() is { } element) element.AnchoredPosition = end;
            return;
        }
        var shift = end - posennd;
        var wasAtStart = rt.AnchoredPosition == posstart;
        posennd = end;
        posstart += shift;
        Engine.Tweens().Kill(this);
        rt.AnchoredPosition = wasAtStart ? posstart : posennd;
    }

    public void OutBack()
    {
        if (rt is null) return;
        Engine.Tweens().Kill(this);
        switch (motionType)
        {
            case MotionType.Move:
                Tween(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, posstart);
                break;
            case MotionType.Scale:
                Transform.LocalScale = scalestart;
                Tween(() => Transform.LocalScale, s => Transform.LocalScale = s, scaleend);
                break;
        }
    }

    private void Tween(Func<Vector2> get, Action<Vector2> set, Vector2 end) =>
        Engine.Tweens().To(get, set, end, duration).SetEase(ease).SetUpdate(true).SetTarget(this);

    private void Tween(Func<Vector3> get, Action<Vector3> set, Vector3 end) =>
        Engine.Tweens().To(get, set, end, duration).SetEase(ease).SetUpdate(true).SetTarget(this);

    protected override void OnDestroy() => Engine.Tweens().Kill(this);
}
