using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>Builds the floor buttons every family shares: model, animator, the volume that is stepped on, and the behaviour.</summary>
public static class ButtonBuilder
{
    /// <summary>Reach of a button's volume: a body's own radius more brings it onto the cap.</summary>
    public const float Radius = 0.4f;

    /// <summary>Builds the button's parts and hands its cap and animator to <paramref name="make"/>, which makes the behaviour.</summary>
    public static T Build<T>(Transform parent, string name, FloorPoint at, Color family, Color cap, Func<ShapeRenderer, Animator, T> make) where T : FloorButton
    {
        var go = SceneryKit.Group(name, parent, at);
        var pose = ButtonModel.Build(go.Transform, family, cap);
        HazardVolume.Circle(go, Radius);
        var animator = go.AddComponent(new Animator { Controller = HazardAnimations.Button() });
        pose.Animator = animator;
        return go.AddComponent(make(pose.Cap, animator));
    }
}
