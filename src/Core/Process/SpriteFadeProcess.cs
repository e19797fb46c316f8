using Ventshade.Platform;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// Fades a coloured object's alpha after an optional delay. The red, green and blue written come from
/// <see cref="curColor"/> (white unless changed), not from the object.
/// </summary>
public class SpriteFadeProcess : DelayedTimedProcess
{
    public IColorTarget? spriteRenderer;
    public float fromAlpha;
    public float toAlpha;
    public Color curColor = new(1f, 1f, 1f, 1f);

    public void SetInfo(IColorTarget spriteRenderer, float toAlpha, float duration, float delay,
        Action? onCompletedAction)
    {
        this.spriteRenderer = spriteRenderer;
        this.toAlpha = toAlpha;
        fromAlpha = spriteRenderer.Color.A;
        SetTiming(duration, delay, onCompletedAction);
    }

    public override void TimeUpdated()
    {
        if (spriteRenderer == null || spriteRenderer.IsGone)
        {
            Cancel();
            return;
        }

        var alpha = fromAlpha + (toAlpha - fromAlpha) * Math.Clamp(TimePortion, 0f, 1f);
        spriteRenderer.Color = curColor.WithAlpha(alpha);
    }
}
