namespace Zentrik.Core.Runtime.Utils;

/// <summary>Haptic feedback. A desktop has no vibrator, so every call is accepted and does nothing.</summary>
public static class VibrationUtils
{
    public static void Vibrate()
    {
    }

    public static void Vibrate(long milliseconds)
    {
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
    }

    public static void Cancel()
    {
    }

    public static bool HasVibrator() => false;

    // The framework's own name for it, kept for its callers.
#pragma warning disable IDE1006
    public static bool isAndroid() => false;
#pragma warning restore IDE1006
}
