using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Something with a colour that a fade can drive, and that can disappear while it runs.</summary>
public interface IColorTarget
{
    Color Color { get; set; }

    /// <summary>True once the thing coloured has been destroyed.</summary>
    bool IsGone { get; }
}

/// <summary>Colour targets for the engine's coloured components.</summary>
public static class ColorTarget
{
    public static IColorTarget Of(ShapeRenderer renderer) =>
        new ComponentColor(renderer, () => renderer.Color, c => renderer.Color = c);

    public static IColorTarget Of(UiGraphic graphic) =>
        new ComponentColor(graphic, () => graphic.Color, c => graphic.Color = c);

    private sealed class ComponentColor(Component component, Func<Color> get, Action<Color> set) : IColorTarget
    {
        public Color Color
        {
            get => get();
            set => set(value);
        }

        public bool IsGone => component.IsDestroyed || component.GameObject.IsDestroyed;
    }
}
