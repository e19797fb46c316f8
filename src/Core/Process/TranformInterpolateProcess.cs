using System.Numerics;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Process;

/// <summary>Moves a transform's world position from a start to an end at a constant speed.</summary>
public class TranformInterpolateProcess : Process
{
    public Transform? movetransform;
    public Vector3 startPos;
    public Vector3 endPos;
    public float speed;
    public float timer;
    public float journeyLength;
    public float distCovered;
    public float fracJourney;

    /// <summary>The position written by the last step.</summary>
    public Vector3 CurrentPosition { get; private set; } = Vector3.Zero;

    public void SetInfo(Transform transform, Vector3 start, Vector3 end, float speed)
    {
        movetransform = transform;
        startPos = start;
        endPos = end;
        this.speed = speed;
        journeyLength = Vector3.Distance(start, end);
        timer = 0f;
    }

    /// <summary>A journey of no length is over at once rather than a division by zero.</summary>
    public override void Update(float dt)
    {
        timer += dt;
        distCovered = timer * speed;
        fracJourney = journeyLength > 0f ? distCovered / journeyLength : 1f;
        CurrentPosition = startPos + (endPos - startPos) * Math.Clamp(fracJourney, 0f, 1f);
        if (movetransform != null)
            movetransform.Position = CurrentPosition;
        if (fracJourney >= 1f)
            State = ProcessState.TERMINATED;
    }

    public override void OnBegin()
    {
    }

    public override void OnTerminate()
    {
    }

    public override void Pause(bool isPause)
    {
    }
}
