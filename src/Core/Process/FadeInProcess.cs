using Ventshade.Platform.Ui;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// Fades an interface graphic's alpha, by default from 1 down to 0, keeping its red, green and blue.
/// </summary>
public class FadeInProcess : InterpolateProcess
{
    private const float DefaultStart = 1f;
    private const float DefaultEnd = 0f;

    public readonly UiGraphic graphic;

    public FadeInProcess(float duration, UiGraphic graphic)
        : this(duration, graphic, DefaultStart, DefaultEnd)
    {
    }

    public FadeInProcess(float duration, UiGraphic graphic, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.Color.A : DefaultStart, DefaultEnd)
    {
    }

    public FadeInProcess(float duration, UiGraphic graphic, float endAlpha)
        : this(duration, graphic, DefaultStart, endAlpha)
    {
    }

    public FadeInProcess(float duration, UiGraphic graphic, float endAlpha, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.Color.A : DefaultStart, endAlpha)
    {
    }

    public FadeInProcess(float duration, UiGraphic graphic, float startAlpha, float endAlpha)
        : base(duration, startAlpha, endAlpha)
    {
        this.graphic = graphic;
    }

    public override void TimeUpdated() => graphic.Color = graphic.Color.WithAlpha(CurrentValue);
}
