using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>A pointing hand that nudges towards what it points at, for the one-time tutorials.</summary>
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
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
