using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// A roof piece that fades away while the player walks under it and comes back when he leaves. Anyone else
/// walking in or out stops a fade where it stands; only the player starts one.
/// </summary>
public sealed class Ceiling : Component, IReportsState
{
    /// <summary>Seconds a fade takes.</summary>
    public float Speed = 1f;

    /// <summary>Its parts; the first one's colour is the ceiling's.</summary>
    public List<ShapeRenderer> Parts = [];

    private Color _color;
    private float _alpha = 1f;
    private Tween? fade;
    private readonly List<ColliderComponent> _player = [];

    public float Alpha => _alpha;

    protected override void Awake()
    {
        _color = Parts.Count > 0 ? Parts[0].Color : Color.White;
        _alpha = _color.A;
    }

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (IsPartOfBody(other)) return;
        fade?.Kill();
        if (!HazardVictims.IsPlayer(other)) return;
        _player.Add(other);
        FadeTo(0f);
    }

    // The player is remembered on the way in: caught under the roof, he has lost his tag by the time he leaves.
    protected override void OnTriggerExit(ColliderComponent other)
    {
        if (IsPartOfBody(other)) return;
        fade?.Kill();
        if (_player.Remove(other)) FadeTo(1f);
    }

    // The player's sensors ride his body: their comings and goings are not someone else walking in.
    private static bool IsPartOfBody(ColliderComponent c) =>
        c.AttachedRigidbody is { } body && !ReferenceEquals(body.GameObject, c.GameObject);

    private void FadeTo(float alpha) =>
        fade = Engine.Tweens().To(() => _alpha, SetAlpha, alpha, Speed).SetTarget(this, static c => ((Ceiling)c).IsDestroyed);

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        foreach (var part in Parts) part.Color = part.Color with { A = alpha };
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "ceilings", new JsonObject
    {
        ["name"] = Name,
        ["alpha"] = HazardReport.Round(_alpha),
    });
}
