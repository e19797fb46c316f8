using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>Shows its own object's shape while the player is seen and hides it while he is not.</summary>
public sealed class Hideable : Component, IHideable
{
    public void OnFOVEnter() => SetShown(true);

    public void OnFOVLeave() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (GetComponent<ShapeRenderer>() is { } renderer) renderer.Enabled = shown;
    }
}
