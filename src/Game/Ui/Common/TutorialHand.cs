using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// A small pointing hand that nudges towards what it points at. A tutorial's hand, one that points at a
/// button (its parent, or <c>pointsAt</c>), is drawn by the hand overlay when the build has one: the
/// overlay's hand taps on the button instead.
/// </summary>
public static class TutorialHand
{
    public static GameObject Build(string name, Transform parent, Vector2 position, bool pointRight = false, UiElement? pointsAt = null)
    {
        var hand = UiKit.Icon(name, parent, UiFactory.Anchors.Center, position, 120, "hand");
        if (!pointRight) hand.Transform.LocalScale = new Vector3(-1, 1, 1);
        var el = hand.Element!;
        var nudge = new Vector2(pointRight ? 26 : -26, 0);
        el.Engine.Tweens().To(() => el.AnchoredPosition, p => el.AnchoredPosition = p, position + nudge, 0.45f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true).SetTarget(el, static o => ((Component)o).IsDestroyed);
        var target = pointsAt ?? parent.GameObject.GetComponent<UiElement>();
        if (target?.GetComponent<UiButton>() is not null) hand.GameObject.AddComponent(new HandPointer { fallback = hand, target = target });
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
