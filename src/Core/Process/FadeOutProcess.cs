using Ventshade.Platform.Ui;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// Fades an interface graphic's alpha, by default from 0 up to 1, keeping its red, green and blue.
/// </summary>
public class FadeOutProcess : InterpolateProcess
{
    private const float DefaultStart = 0f;
    private const float DefaultEnd = 1f;

    public readonly UiGraphic graphic;

    public FadeOutProcess(float duration, UiGraphic graphic)
        : this(duration, graphic, DefaultStart, DefaultEnd)
    {
    }

    public FadeOutProcess(float duration, UiGraphic graphic, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.Color.A : DefaultStart, DefaultEnd)
    {
    }

    public FadeOutProcess(float duration, UiGraphic graphic, float endAlpha)
        : this(duration, graphic, DefaultStart, endAlpha)
    {
    }

    public FadeOutProcess(float duration, UiGraphic graphic, float endAlpha, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.Color.A : DefaultStart, endAlpha)
    {
    }

    public FadeOutProcess(float duration, UiGraphic graphic, float startAlpha, float endAlpha)
        : base(duration, startAlpha, endAlpha)
    {
        this.graphic = graphic;
    }

    public override void TimeUpdated() => graphic.Color = graphic.Color.WithAlpha(CurrentValue);
}
