/*
 * Picks the start and end alpha for a fade toward opaque, while timing and writing the alpha stay
 * in the base classes.
 */
using Ventshade.Platform.Ui;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Fades an interface graphic's alpha, by default from 0 up to 1, keeping its red, green and blue.</summary>
public class FadeOutProcess : FadeProcess
{
    public FadeOutProcess(float duration, UiGraphic graphic)
        : base(duration, graphic, FadeDirection.ToOpaque)
    {
    }

    public FadeOutProcess(float duration, UiGraphic graphic, bool fromCurrentAlpha)
        : base(duration, graphic, FadeDirection.ToOpaque, fromCurrentAlpha)
    {
    }

    public FadeOutProcess(float duration, UiGraphic graphic, float endAlpha)
        : base(duration, graphic, FadeDirection.ToOpaque, endAlpha)
    {
    }

    /// <summary>
    /// The flag replaces only the start: a graphic at 0.2 with an end of 0.6 is at 0.4 halfway.
    /// </summary>
    public FadeOutProcess(float duration, UiGraphic graphic, float endAlpha, bool fromCurrentAlpha)
        : base(duration, graphic, FadeDirection.ToOpaque, endAlpha, fromCurrentAlpha)
    {
    }

    /// <summary>
    /// No direction is passed, so an end below the start makes the alpha fall.
    /// </summary>
    public FadeOutProcess(float duration, UiGraphic graphic, float startAlpha, float endAlpha)
        : base(duration, graphic, startAlpha, endAlpha)
    {
    }
}
