namespace Ventshade.Platform.Ui;

/// <summary>Fades and switches off interaction for a whole branch of the widget tree.</summary>
public sealed class CanvasGroup : Scene.Component
{
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Set by the screen stack while a screen lies under another: not drawn, not reached, not focused.</summary>
    public bool Covered { get; set; }

    /// <summary>The opacity the branch is drawn with: nothing while covered.</summary>
    public float Opacity => Covered ? 0f : _alpha;

    private float _alpha = 1f;

    /// <summary>Product of the alphas of every enabled group from here to the root.</summary>
    public static float AlphaAt(Scene.Transform t)
    {
        var a = 1f;
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true }) a *= g.Opacity;
        }
        return a;
    }

    /// <summary>False when any enabled group above switches interaction or raycasts off.</summary>
    public static bool AllowsInteraction(Scene.Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true } && (!g.Interactable || !g.BlocksRaycasts || g.Covered)) return false;
        }
        return true;
    }

    public static bool BlocksPointer(Scene.Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true } && (!g.BlocksRaycasts || g.Covered)) return false;
        }
        return true;
    }
}
