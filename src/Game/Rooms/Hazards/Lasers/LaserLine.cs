using System.Collections;
using System.Numerics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

/// <summary>
/// One laser beam: a two-point line whose texture steps through a five-frame strip every 0.03 s, each beam
/// starting on a random one of the first four frames so that neighbouring beams flicker out of step.
/// </summary>
public sealed class LaserLine : Component
{
    public const float FrameSeconds = 0.03f;
    public const float FrameStep = 0.2f;
    private static readonly WaitForSeconds NextFrame = new(FrameSeconds);

    /// <summary>The beam's line: the part whose texture steps.</summary>
    public required LineRenderer line;

    /// <summary>The steady bright core drawn under it.</summary>
    public required LineRenderer core;

    /// <summary>The strip frame shown: its y is the frame times 0.2.</summary>
    public Vector2 TextureOffset { get; private set; }

    public bool IsShown => line.Enabled;

    protected override void Start() => StartRoutine(Animate(), nameof(Animate));

    public void SetLine(Vector3 start, Vector3 end)
    {
        foreach (var l in Lines()) SetPoints(l, start, end);
    }

    public void Show(bool on)
    {
        foreach (var l in Lines()) l.Enabled = on;
    }

    private IEnumerator Animate()
    {
        var index = Engine.Random.Range(0, 4);
        var offset = Vector2.Zero;
        while (true)
        {
            yield return NextFrame;
            offset.Y = index * FrameStep;
            TextureOffset = offset;
            // Our lines have no texture: the strip frame moves the glow's dashes instead, never to 0 (solid).
            line.DashScroll = (1f + offset.Y) * LaserModel.DashPeriod;
            index = index + 1 > 4 ? 0 : index + 1;
        }
    }

    private IEnumerable<LineRenderer> Lines()
    {
        yield return line;
        yield return core;
    }

    private static void SetPoints(LineRenderer l, Vector3 start, Vector3 end)
    {
        while (l.Points.Count < 2) l.Points.Add(Vector3.Zero);
        l.Points[0] = start;
        l.Points[1] = end;
    }
}
