using Ventshade.Platform;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>Screen size and device class. The host fills <see cref="ScreenMetricsProvider"/> with its window.</summary>
public static class DeviceUtils
{
    private const float TabletMaxAspect = 1.6f;
    private const float TabletMinDiagonalInches = 6.5f;

    /// <summary>By default the screen of the engine running on this thread; nothing known without one.</summary>
    public static Func<ScreenMetrics> ScreenMetricsProvider { get; set; } = CurrentEngineScreen;

    /// <summary>The diagonal in inches; 0 while the dots per inch are not known.</summary>
    public static float DeviceDiagonalSizeInInches() => DiagonalSizeInInches(ScreenMetricsProvider());

    public static float DiagonalSizeInInches(ScreenMetrics screen)
    {
        if (screen.Dpi <= 0f)
            return 0f;
        var width = screen.Width / screen.Dpi;
        var height = screen.Height / screen.Dpi;
        return MathF.Sqrt(width * width + height * height);
    }

    /// <summary>
    /// The layouts for tablets are made for touch screens held in the hand; a desktop window always
    /// gets the phone layout it was designed around, whatever its shape.
    /// </summary>
    public static DeviceType GetDeviceType() => DeviceType.Phone;

    /// <summary>A squarish screen (long side under 1.6 times the short) above 6.5 inches is a tablet.</summary>
    public static DeviceType GetDeviceType(ScreenMetrics screen)
    {
        var longer = Math.Max(screen.Width, screen.Height);
        var shorter = Math.Min(screen.Width, screen.Height);
        if (shorter <= 0)
            return DeviceType.Phone;
        var aspect = (float)longer / shorter;
        return aspect < TabletMaxAspect && DiagonalSizeInInches(screen) > TabletMinDiagonalInches
            ? DeviceType.Tablet
            : DeviceType.Phone;
    }

    private static ScreenMetrics CurrentEngineScreen() =>
        Engine.CurrentOrNull is { Screen: var screen } ? new ScreenMetrics(screen.Width, screen.Height, screen.Dpi) : default;
}
