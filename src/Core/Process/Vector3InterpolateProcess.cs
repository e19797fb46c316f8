using System.Numerics;

namespace Zentrik.Core.Runtime.Process;

/// <summary>
/// A vector moving from one value to another after an optional delay, shaped by an optional ease curve
/// (time portion in, portion of the way out; overshooting curves are not clamped).
/// </summary>
public class Vector3InterpolateProcess : DelayedTimedProcess
{
    public Vector3 fromVector3;
    public Vector3 toVector3;
    public Func<float, float>? easeCurve;
    public Vector3 curVector3;

    public void SetInfo(Vector3 from, Vector3 to, float duration, float delay, Func<float, float>? easeCurve,
        Action? onCompletedAction)
    {
        fromVector3 = from;
        toVector3 = to;
        this.easeCurve = easeCurve;
        SetTiming(duration, delay, onCompletedAction);
    }

    public override void TimeUpdated()
    {
        var x = TimePortion;
        if (easeCurve != null)
            x = easeCurve(x);
        curVector3 = fromVector3 + (toVector3 - fromVector3) * x;
    }
}
