using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>The giant form: a second of growth without control, the booster look, and back to normal at once.</summary>
public sealed class PlayerBooster(CharacterController c)
{
    public const float Scale = 6f;
    public const float GrowSeconds = 1f;

    private Tween? _growth;

    private Transform? ModelTransform => c.MainAnimator?.Transform;

    public void Grow()
    {
        c.IsBooster = true;
        c.CanMove = false;
        if (c.Body is { } body) body.IsKinematic = true;
        c.effBooster?.Play();
        c.Imposter?.SetMatBooster(true);
        _growth?.Kill();
        _growth = null;
        if (ModelTransform is not { } model)
        {
            EndGrowth();
            return;
        }
        _growth = model.TweenScale(Scale, GrowSeconds).OnComplete(EndGrowth);
    }

    /// <summary>Back to normal size and look at once; a growth still running is stopped first.</summary>
    public void Shrink()
    {
        if (_growth is { IsActive: true })
        {
            _growth.Kill();
            // What the growth would have handed back at its end.
            EndGrowth();
        }
        _growth = null;
        c.IsBooster = false;
        if (ModelTransform is { } model) model.LocalScale = new Vector3(CharacterModel.NormalScale);
        c.Imposter?.SetMatBooster(false);
    }

    private void EndGrowth()
    {
        _growth = null;
        c.effBooster?.Clear();
        if (c.Body is { } body) body.IsKinematic = false;
        c.CanMove = true;
    }
}
