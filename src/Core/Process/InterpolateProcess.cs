namespace Zentrik.Core.Runtime.Process;

/// <summary>A value moving linearly from a start to an end over the duration.</summary>
public class InterpolateProcess : TimedProcess
{
    public readonly float startValue;
    public readonly float difference;

    public InterpolateProcess(float duration, float startValue, float endValue) : base(duration)
    {
        this.startValue = startValue;
        difference = endValue - startValue;
    }

    public float CurrentValue => startValue + difference * TimePortion;
}
