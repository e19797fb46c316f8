using System.Numerics;
using Ventshade.Platform;

/// <summary>
/// Flies a kill's coins from where it happened to the gold counter and calls back when they arrive. The HUD
/// installs its own with <c>engine.SetService&lt;ICoinFlight&gt;(...)</c>; until then the gold is paid at once.
/// </summary>
public interface ICoinFlight
{
    void PlayGoldResource(Vector3 worldPosition, int amount, Action arrived);
}

public static class CoinFlight
{
    public static ICoinFlight For(Engine engine) => engine.TryService<ICoinFlight>() ?? PayAtOnce.Instance;

    private sealed class PayAtOnce : ICoinFlight
    {
        public static readonly PayAtOnce Instance = new();

        public void PlayGoldResource(Vector3 worldPosition, int amount, Action arrived) => arrived();
    }
}
