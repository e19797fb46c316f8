/*
 * Writes the interpolated vector to a transform's local scale on each step after the delay.
 */
using System.Numerics;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Scales a transform between two local scales; cancels itself once the object is destroyed.</summary>
public class TransformScaleProcess : Vector3InterpolateProcess
{
    public Transform? transform;

    public void SetInfo(Transform transform, Vector3 fromScale, Vector3 toScale, float duration, float delay,
        Func<float, float>? easeCurve, Action? onCompletedAction)
    {
        this.transform = transform;
        SetInfo(fromScale, toScale, duration, delay, easeCurve, onCompletedAction);
    }

    public override void TimeUpdated()
    {
        if (transform == null || transform.GameObject.IsDestroyed)
        {
            // When this happens in the final step, the cancelled state keeps OnTerminate from
            // invoking onCompletedAction.
            Cancel();
            return;
        }

        // Must run first, since it computes the curVector3 written below.
        base.TimeUpdated();
        transform.LocalScale = curVector3;
    }
}
