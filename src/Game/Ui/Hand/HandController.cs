using System.Collections;
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.Singleton;

/// <summary>
/// A pointing hand drawn on a layer above every screen. Depending on its switches it mirrors the player's
/// presses, follows the pointer, or taps again and again at a point (the tutorials use that through
/// <see cref="HandPointer"/>). Purely visual: it reads the pointer but never takes it.
/// </summary>
[Singleton("HandController", false)]
public sealed class HandController : Singleton<HandController>, IReportsState
{
    public const float PressDelay = 0.1f;
    public const float LoopRaised = 0.4f;
    public const float LoopPressed = 0.5f;
    public const float TapStep = 0.2f;

    public bool isShowHand;
    public bool isHandShadow;
    public bool isHandFollowMouse;
    public bool isHandClick;
    public Vector2 handOffset;
    public float tapTime = 0.3f;

    /// <summary>The hand's container (shown and hidden as a whole), its picture, shadow and press ring.</summary>
    public UiElement? handTrans;
    public UiImage? handImg;
    public UiImage? handShadow;
    public UiImage? clickEff;

    /// <summary>The layer all positions are local to: canvas units from its bottom-left corner.</summary>
    public UiElement? rectTrans;

    public List<string> fingerUpSprites = ["hand"];
    public List<string> fingerDownSprites = ["hand"];

    private bool isHolding;
    private bool isStopHandClick;
    private Routine? _animation;
    private Routine? _tapLoop;
    private readonly List<HandPointer> _pointers = [];

    public int handTypeIndex { get; private set; }

    /// <summary>Whether the hand is on screen.</summary>
    public bool IsHandShown => handTrans is { GameObject.ActiveSelf: true };

    /// <summary>Whether the pressed picture is the one shown.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Where the hand stands, in the layer's units (offset included).</summary>
    public Vector2 HandPosition => handTrans?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>How many times the press ring has played.</summary>
    public int RingPlays { get; private set; }

    // At creation rather than on the first frame: a tutorial may point with the hand in the same frame.
    public override void Init()
    {
        handTypeIndex = 0;
        handShadow?.GameObject.SetActive(isShowHand && isHandShadow);
        handTrans?.GameObject.SetActive(false);
        ShowPicture(pressed: false);
    }

    protected override void Update()
    {
        if (_pointers.Count > 0 || _pointingFor is not null) RefreshPointing();
        var input = Engine.Input;
        if (!isHolding && isShowHand && isHandFollowMouse && TryToLocal(input.PointerPosition, out var local))
            Place(local + handOffset);
        if (!isHandClick) return;
        if (input.PointerPressed) HandDown(input.PointerPosition);
        if (input.PointerHeld) UpdateHandPos(input.PointerPosition);
        if (input.PointerReleased) HandUp(input.PointerPosition);
    }

    protected override void LateUpdate()
    {
        // A tutorial's target may still be sliding in with its menu: the tapping hand keeps to it.
        if (_tapLoop is null || Top() is not { } owner) return;
        if (owner.TryGetScreenPoint(out var p) && TryToLocal(p, out var local)) Place(local + handOffset);
    }

    // ---- the player's presses ----

    public void HandDown(Vector2 screenPoint)
    {
        if (!isShowHand) return;
        isHolding = true;
        if (!TryToLocal(screenPoint, out var local)) return;
        Place(local + handOffset);
        Show(true);
        Animate(PressAnimation());
    }

    public void UpdateHandPos(Vector2 screenPoint)
    {
        if (isShowHand && TryToLocal(screenPoint, out var local)) Place(local + handOffset);
    }

    public void HandUp(Vector2 screenPoint)
    {
        if (!isShowHand) return;
        isHolding = false;
        if (!TryToLocal(screenPoint, out var local)) return;
        Place(local + handOffset);
        Animate(ReleaseAnimation());
    }

    private IEnumerator PressAnimation()
    {
        ShowPicture(pressed: false);
        yield return new WaitForSecondsRealtime(PressDelay);
        ShowPicture(pressed: true);
        PlayRing();
        yield return new WaitForSecondsRealtime(tapTime);
    }

    private IEnumerator ReleaseAnimation()
    {
        yield return new WaitForSecondsRealtime(PressDelay);
        ShowPicture(pressed: false);
        yield return new WaitForSecondsRealtime(tapTime);
        if (!isHandFollowMouse) Show(false);
    }

    // ---- taps at a point ----

    /// <summary>Taps again and again at <paramref name="pos"/> (a window point) until <see cref="StopHandClick"/>.</summary>
    public void ShowHand(Vector2 pos, int idHand)
    {
        isShowHand = true;
        SetHandType(idHand);
        isHolding = false;
        isStopHandClick = false;
        handShadow?.GameObject.SetActive(isHandShadow);
        if (!TryToLocal(pos, out var local)) return;
        Place(local + handOffset);
        Show(true);
        StopRoutine(_animation);
        StopRoutine(_tapLoop);
        _tapLoop = StartRoutine(TapLoop());
    }

    private IEnumerator TapLoop()
    {
        while (true)
        {
            ShowPicture(pressed: false);
            if (isStopHandClick) break;
            yield return new WaitForSecondsRealtime(LoopRaised);
            ShowPicture(pressed: true);
            PlayRing();
            yield return new WaitForSecondsRealtime(LoopPressed);
        }
        _tapLoop = null;
    }

    public void StopHandClick()
    {
        isStopHandClick = true;
        StopRing();
        Show(false);
    }

    /// <summary>One tap at a point of the layer (no offset), then the hand goes unless it follows the pointer.</summary>
    public IEnumerator CoHandTap(Vector2 localPos)
    {
        Place(localPos);
        Show(true);
        ShowPicture(pressed: false);
        yield return new WaitForSecondsRealtime(TapStep);
        ShowPicture(pressed: true);
        yield return new WaitForSecondsRealtime(TapStep);
        ShowPicture(pressed: false);
        yield return new WaitForSecondsRealtime(tapTime);
        if (!isHandFollowMouse) Show(false);
    }

    // ---- tutorials ----

    /// <summary>
    /// A tutorial points here. One hand at a time: it goes to the pointing tutorial that is in front of the
    /// player (on the topmost screen, its target drawn) and drawn on top; a screen or the pause screen opened
    /// over it, or its target hidden, takes the hand away until it shows again.
    /// </summary>
    public void Point(HandPointer pointer)
    {
        if (!_pointers.Contains(pointer)) _pointers.Add(pointer);
        RefreshPointing();
    }

    public void Release(HandPointer pointer)
    {
        if (_pointers.Remove(pointer)) RefreshPointing();
    }

    /// <summary>The tutorial the hand points for now, or null.</summary>
    public HandPointer? PointingFor => _pointingFor;

    private HandPointer? _pointingFor;
    private readonly List<HandPointer> _inFront = [];

    private void RefreshPointing()
    {
        var top = Top();
        if (ReferenceEquals(top, _pointingFor)) return;
        _pointingFor = top;
        if (top is not null && top.TryGetScreenPoint(out var p)) ShowHand(p, top.handType);
        else StopHandClick();
    }

    private HandPointer? Top()
    {
        _inFront.Clear();
        var screens = UiScreenStack.Of(Engine);
        foreach (var p in _pointers)
            if (p.IsInFront(screens)) _inFront.Add(p);
        if (_inFront.Count <= 1) return _inFront.Count == 1 ? _inFront[0] : null;
        return _inFront.OrderBy(p => p.DrawOrder(), DrawOrderComparer.Instance).Last();
    }

    // ---- designer controls ----

    public void Init(HandSettings settings)
    {
        isShowHand = settings.isShowHand;
        isHandShadow = settings.isHandShadow;
        isHandFollowMouse = settings.isHandFollowMouse;
        isHandClick = settings.isHandClick;
        handOffset = new Vector2(settings.handOffsetX, settings.handOffsetY);
        tapTime = settings.tapTime;
        fingerUpSprites = [.. settings.fingerUpSprites];
        fingerDownSprites = [.. settings.fingerDownSprites];
        SetHandRotation((int)settings.handRotation);
        handShadow?.GameObject.SetActive(isShowHand && isHandShadow);
        ShowPicture(IsPressed);
    }

    /// <summary>Hand types count from 1; type 0 and below wrap round to the last pictures instead of failing.</summary>
    public void SetHandType(int handType)
    {
        Engine.Log.Info("Change hand type " + handType.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": the pointing hand shows its picture of that number");
        var count = fingerUpSprites.Count;
        if (count == 0) return;
        handTypeIndex = ((handType - 1) % count + count) % count;
        ShowPicture(IsPressed);
    }

    public void SetHandScale(float s)
    {
        if (handImg is not null) handImg.Transform.LocalScale = new Vector3(s, s, s);
    }

    public void SetHandFollowMouse(bool b)
    {
        isHandFollowMouse = b;
        Show(b);
    }

    public void SetHandShadow(bool b)
    {
        isHandShadow = b;
        handShadow?.GameObject.SetActive(b);
    }

    public void SetHandRotation(int degrees)
    {
        if (handImg is not null) handImg.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        if (handShadow is not null) handShadow.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
    }

    // ---- drawing ----

    private void Animate(IEnumerator animation)
    {
        StopRoutine(_animation);
        _animation = StartRoutine(animation);
    }

    private void Place(Vector2 local)
    {
        if (handTrans is not null) handTrans.AnchoredPosition = local;
    }

    private void Show(bool on) => handTrans?.GameObject.SetActive(on);

    private void ShowPicture(bool pressed)
    {
        IsPressed = pressed;
        if (handImg is null || fingerUpSprites.Count == 0) return;
        var list = pressed && fingerDownSprites.Count == fingerUpSprites.Count ? fingerDownSprites : fingerUpSprites;
        handImg.Sprite = list[Math.Clamp(handTypeIndex, 0, list.Count - 1)];
        // The finger sinks a little into the screen when pressed.
        var s = pressed ? 0.88f : 1f;
        handImg.Transform.LocalScale = new Vector3(s, s, 1);
        if (handShadow is not null) handShadow.Element!.AnchoredPosition = pressed ? new Vector2(6, -6) : new Vector2(14, -16);
    }

    private void PlayRing()
    {
        RingPlays++;
        if (clickEff is null || handTrans is null) return;
        var ring = clickEff;
        Engine.Tweens().Kill(ring);
        ring.GameObject.SetActive(true);
        ring.Element!.AnchoredPosition = -handOffset;
        ring.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        ring.Color = ring.Color with { A = 0.9f };
        ring.Transform.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutCubic).SetUpdate(true).SetTarget(ring);
        ring.TweenFade(0, 0.35f).SetEase(Ease.InQuad).SetUpdate(true).SetTarget(ring)
            .OnComplete(() => ring.GameObject.SetActive(false));
    }

    private void StopRing()
    {
        if (clickEff is null) return;
        Engine.Tweens().Kill(clickEff);
        clickEff.GameObject.SetActive(false);
    }

    /// <summary>A window point in the layer's units; false when the window has no size yet.</summary>
    private bool TryToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var canvas = rectTrans?.Canvas;
        if (canvas is null || Engine.Screen.Width <= 0 || Engine.Screen.Height <= 0) return false;
        local = canvas.FitTo(Engine.Screen.Width, Engine.Screen.Height).ToCanvas(screenPoint);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>A canvas point as a window point, for callers that hold canvas positions.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var canvas = rectTrans?.Canvas;
        if (canvas is null) return canvasPoint;
        return canvas.FitTo(Engine.Screen.Width, Engine.Screen.Height).ToWindow(canvasPoint);
    }

    public void ReportState(System.Text.Json.Nodes.JsonObject state) => state["hand"] = new System.Text.Json.Nodes.JsonObject
    {
        ["shown"] = IsHandShown,
        ["pressed"] = IsPressed,
        ["x"] = MathF.Round(HandPosition.X),
        ["y"] = MathF.Round(HandPosition.Y),
        ["pointers"] = _pointers.Count,
    };
}
