using Ventshade.Platform.Ui;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Which way a fade runs when no start or end alpha is given.</summary>
public enum FadeDirection
{
    /// <summary>From 1 down to 0.</summary>
    ToClear,

    /// <summary>From 0 up to 1.</summary>
    ToOpaque,
}

/// <summary>
/// Fades an interface graphic's alpha, keeping its red, green and blue. The direction gives the default start
/// and end; a start taken from the graphic's current alpha, or an end of the caller's, replaces them.
/// </summary>
public class FadeProcess : InterpolateProcess
{
    public readonly UiGraphic graphic;

    public FadeProcess(float duration, UiGraphic graphic, FadeDirection direction, bool fromCurrentAlpha = false)
        : this(duration, graphic, direction, DefaultEnd(direction), fromCurrentAlpha)
    {
    }

    public FadeProcess(float duration, UiGraphic graphic, FadeDirection direction, float endAlpha, bool fromCurrentAlpha = false)
        : this(duration, graphic, fromCurrentAlpha ? graphic.Color.A : DefaultStart(direction), endAlpha)
    {
    }

    public FadeProcess(float duration, UiGraphic graphic, float startAlpha, float endAlpha)
        : base(duration, startAlpha, endAlpha)
    {
        this.graphic = graphic;
    }

    public override void TimeUpdated() => graphic.Color = graphic.Color.WithAlpha(CurrentValue);

    private static float DefaultStart(FadeDirection direction) => direction == FadeDirection.ToClear ? 1f : 0f;

    private static float DefaultEnd(FadeDirection direction) => 1f - DefaultStart(direction);
}
