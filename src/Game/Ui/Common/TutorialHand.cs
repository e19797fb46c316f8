using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// A pointing hand for the one-time tutorials, at what it points at (its parent). With the hand overlay in the
/// build the overlay's hand taps there; without it this small hand nudges towards it.
/// </summary>
public static class TutorialHand
{
    public static GameObject Build(string name, Transform parent, Vector2 position, bool pointRight = false)
    {
        var hand = UiKit.Icon(name, parent, UiFactory.Anchors.Center, position, 120, "hand");
        if (!pointRight) hand.Transform.LocalScale = new Vector3(-1, 1, 1);
        var el = hand.Element!;
        var nudge = new Vector2(pointRight ? 26 : -26, 0);
        el.Engine.Tweens().To(() => el.AnchoredPosition, p => el.AnchoredPosition = p, position + nudge, 0.45f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true).SetTarget(el, static o => ((Component)o).IsDestroyed);
        hand.GameObject.AddComponent(new HandPointer { fallback = hand, target = parent.GameObject.GetComponent<UiElement>() });
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
