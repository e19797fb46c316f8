/*
 * Picks the start and end alpha for a fade toward clear, while the base classes keep the time and
 * write the alpha.
 */
using Ventshade.Platform.Ui;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Fades an interface graphic's alpha, by default from 1 down to 0, keeping its red, green and blue.</summary>
public class FadeInProcess : FadeProcess
{
    public FadeInProcess(float duration, UiGraphic graphic)
        : base(duration, graphic, FadeDirection.ToClear)
    {
    }

    /// <summary>
    /// With the flag set, the start is the graphic's alpha at construction, not when the process
    /// begins.
    /// </summary>
    public FadeInProcess(float duration, UiGraphic graphic, bool fromCurrentAlpha)
        : base(duration, graphic, FadeDirection.ToClear, fromCurrentAlpha)
    {
    }

    /// <summary>
    /// Runs from 1 to the given end: with 0.4, halfway through gives 0.7.
    /// </summary>
    public FadeInProcess(float duration, UiGraphic graphic, float endAlpha)
        : base(duration, graphic, FadeDirection.ToClear, endAlpha)
    {
    }

    public FadeInProcess(float duration, UiGraphic graphic, float endAlpha, bool fromCurrentAlpha)
        : base(duration, graphic, FadeDirection.ToClear, endAlpha, fromCurrentAlpha)
    {
    }

    public FadeInProcess(float duration, UiGraphic graphic, float startAlpha, float endAlpha)
        : base(duration, graphic, startAlpha, endAlpha)
    {
    }
}
