using System.Numerics;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Slides a transform along world x, stopping within 0.2 of the end.</summary>
public class TransformMoveXProcess : LinearInterpolateProcess
{
    private const float StopDistance = 0.2f;

    public readonly Transform transform;
    public Vector3 curPos;

    public TransformMoveXProcess(Transform transform, float start, float end, float speed)
        : base(start, end, speed, StopDistance)
    {
        this.transform = transform;
        curPos = transform.Position;
    }

    /// <summary>Starts again from wherever the transform stands now.</summary>
    public void Reset()
    {
        start = transform.Position.X;
        Current = start;
    }

    /// <summary>Aims the move from <paramref name="start"/> to <paramref name="end"/>, pointing the speed that way.</summary>
    public void SetInfo(float start, float end)
    {
        Reset();
        this.start = start;
        this.end = end;
        Current = start;
        speed = start > end ? -MathF.Abs(speed) : MathF.Abs(speed);
    }

    public override void TimedUpdate()
    {
        curPos.X = Current;
        transform.Position = curPos;
        base.TimedUpdate();
    }
}
