/*
 * Gives the eased vector interpolation a target: each step computes the vector, then writes it as
 * a world or local position.
 */
using System.Numerics;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Moves a transform's world or local position between two points.</summary>
public class TransformInterpolateProcess : Vector3InterpolateProcess
{
    public Transform? transform;
    public bool isWorldInterpolate;

    public void SetInfo(Transform transform, Vector3 from, Vector3 to, float duration, bool isWorldInterpolate,
        float delay, Func<float, float>? easeCurve, Action? onCompletedAction)
    {
        this.transform = transform;
        this.isWorldInterpolate = isWorldInterpolate;
        // Also arms the delay; the elapsed time is reset by OnBegin, not here.
        SetInfo(from, to, duration, delay, easeCurve, onCompletedAction);
    }

    public override void TimeUpdated()
    {
        base.TimeUpdated();
        // A null transform only skips the write; the process runs its full time and still reports
        // completion.
        if (transform == null)
            return;
        if (isWorldInterpolate)
            transform.Position = curVector3;
        else
            transform.LocalPosition = curVector3;
    }
}
