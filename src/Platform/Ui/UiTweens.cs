/*
 * Wraps widget properties as getter and setter pairs for the engine's tweens, so callers give just
 * an end value and a duration; UiPanel and UiFlight join the results into sequences.
 */
using System.Numerics;
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Ui;

/// <summary>Tweens of widgets: fades, colours and anchored moves. Each tween's target is the widget.</summary>
public static class UiTweens
{
    /// <summary>
    /// Changes the graphic's own alpha, which EffectiveAlpha multiplies with that of the groups
    /// above it.
    /// </summary>
    public static Tweener<float> TweenFade(this UiGraphic g, float alpha, float duration) =>
        g.Engine.Tweens().ToAlpha(() => g.Color, c => g.Color = c, alpha, duration).SetTarget(g, static o => ((Scene.Component)o).IsDestroyed);

    public static Tweener<Color> TweenColor(this UiGraphic g, Color color, float duration) =>
        g.Engine.Tweens().To(() => g.Color, c => g.Color = c, color, duration).SetTarget(g, static o => ((Scene.Component)o).IsDestroyed);

    /// <summary>
    /// Fades what lies under the group together, leaving the graphics' own colours alone.
    /// </summary>
    public static Tweener<float> TweenAlpha(this CanvasGroup group, float alpha, float duration) =>
        group.Engine.Tweens().To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group, static o => ((Scene.Component)o).IsDestroyed);

    /// <summary>
    /// The FillAmount setter clamps to 0..1, so an easing that overshoots is flattened at the ends.
    /// </summary>
    public static Tweener<float> TweenFill(this UiImage image, float fill, float duration) =>
        image.Engine.Tweens().To(() => image.FillAmount, f => image.FillAmount = f, fill, duration).SetTarget(image, static o => ((Scene.Component)o).IsDestroyed);

    public static Tweener<Vector2> TweenAnchorPos(this UiElement el, Vector2 position, float duration) =>
        el.Engine.Tweens().To(() => el.AnchoredPosition, p => el.AnchoredPosition = p, position, duration).SetTarget(el, static o => ((Scene.Component)o).IsDestroyed);
}
