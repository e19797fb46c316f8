/*
 * Checks how a screen's width, height and density become a diagonal in inches and a phone or
 * tablet class. The first two tests mostly pass explicit ScreenMetrics, while the last sets the
 * engine's screen and calls the overload that takes no metrics.
 */
using Zentrik.Core.Runtime.Utils;

namespace Ventshade.Core.Tests.Utils;

public class DeviceUtilsTests
{
    /// <summary>
    /// A tablet needs both a large diagonal and a squarish shape. 1536 by 2048 has a 2560 pixel
    /// diagonal, 9.7 inches at 264 dpi.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 400f, DeviceType.Phone)] // 5.5", tall
    [InlineData(1536, 2048, 264f, DeviceType.Tablet)] // 9.7", 4:3
    [InlineData(2048, 1536, 264f, DeviceType.Tablet)] // same, held sideways
    [InlineData(1200, 1600, 320f, DeviceType.Phone)] // 4:3 but only 6.25"
    [InlineData(1440, 2560, 220f, DeviceType.Phone)] // large but 16:9
    [InlineData(1000, 1000, 0f, DeviceType.Phone)] // density unknown
    [InlineData(0, 0, 100f, DeviceType.Phone)]
    public void Device_class_from_screen_shape_and_size(int width, int height, float dpi, DeviceType expected) =>
        Assert.Equal(expected, DeviceUtils.GetDeviceType(new ScreenMetrics(width, height, dpi)));

    [Fact]
    public void Diagonal_comes_from_pixels_and_density_and_a_desktop_is_a_phone()
    {
        // The diagonal is sqrt(300² + 400²) = 500 pixels, so 5 inches at 100 dpi.
        Assert.Equal(5f, DeviceUtils.DiagonalSizeInInches(new ScreenMetrics(300, 400, 100f)), 4);
        Assert.Equal(0f, DeviceUtils.DiagonalSizeInInches(new ScreenMetrics(300, 400, 0f)));
        Assert.Equal(DeviceType.Phone, DeviceUtils.GetDeviceType());
        Assert.False(VibrationUtils.HasVibrator());
        VibrationUtils.Vibrate(new long[] { 10, 20 }, -1);
    }

    [Fact]
    public void Screen_metrics_default_to_the_running_engine_screen()
    {
        var engine = new EngineFixture().Engine;
        engine.Screen.Width = 300;
        engine.Screen.Height = 400;
        engine.Screen.Dpi = 100f;

        Assert.Equal(5f, DeviceUtils.DeviceDiagonalSizeInInches(), 4);
    }
}
