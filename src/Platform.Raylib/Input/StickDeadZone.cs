using System.Numerics;

namespace Ventshade.Platform.Raylib.Input;

/// <summary>
/// Worn sticks rest a little off centre. Inside the dead zone the stick reads zero; beyond it the travel is
/// rescaled so it still reaches full deflection, and the length is capped at 1.
/// </summary>
public static class StickDeadZone
{
    public const float Default = 0.15f;

    public static Vector2 Apply(Vector2 raw, float deadZone = Default)
    {
        var length = raw.Length();
        if (!(length > deadZone)) return Vector2.Zero;
        var scaled = MathF.Min((length - deadZone) / (1 - deadZone), 1f);
        return raw / length * scaled;
    }
}
