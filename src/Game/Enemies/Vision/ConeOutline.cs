using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The high-contrast look of a cone, drawn as its own step over the fan: a dark edge round the fan's outline
/// and a stronger fill while the setting is on. A cone that is about to see or sees the player changes shape
/// too, not only colour: its edge turns thick and dashed. The fan and its geometry stay as they are built.
/// </summary>
public sealed class ConeOutline : Component
{
    public const float EdgeWidth = 0.07f;
    public const float AlertWidth = 0.16f;

    /// <summary>The edge is never drawn thinner than this many window pixels (the alert edge twice that), however small the window.</summary>
    public const float MinEdgePixels = 2.5f;

    /// <summary>From this warmth on the edge shows the alert shape.</summary>
    public const float AlertWarmth = 0.7f;

    /// <summary>How much more opaque the fill is than the usual look.</summary>
    public const float FillBoost = 1.6f;

    public static readonly Color Edge = new(0.08f, 0.07f, 0.12f, 0.95f);
    public static readonly Color AlertEdge = new(0.55f, 0f, 0.02f, 1f);

    /// <summary>A fixed dash phase: the alert edge is dashed but does not crawl.</summary>
    private const float StillDashes = 0.5f;

    public DynamicMeshRenderer? fan;
    public ConeWarmth? warmth;
    public LineRenderer? line;

    private int _builtFrom = -1;

    public bool IsAlert => warmth is { } w && (w.IsFlashing || w.Shown >= AlertWarmth);

    protected override void LateUpdate()
    {
        if (fan is null || line is null) return;
        var on = PlayerSettings.Of(Engine).Current.HighContrastCones;
        line.Enabled = on && fan.Vertices.Count > 2;
        if (!on) return;
        fan.Color = Stronger(fan.Color);
        if (fan.Version != _builtFrom)
        {
            _builtFrom = fan.Version;
            // The fan's first vertex is its tip, then the arc in order: round the arc and back to the tip.
            line.Points.Clear();
            line.Points.AddRange(fan.Vertices);
            if (fan.Vertices.Count > 0) line.Points.Add(fan.Vertices[0]);
        }
        var alert = IsAlert;
        line.Color = alert ? AlertEdge : Edge;
        var thinnest = MinEdgePixels * WorldPerPixel() * (alert ? 2f : 1f);
        line.Width = MathF.Max(alert ? AlertWidth : EdgeWidth, thinnest);
        line.DashScroll = alert ? StillDashes : 0f;
    }

    /// <summary>How many world units one window pixel spans at this cone, through the camera drawing the room (0 without one).</summary>
    private float WorldPerPixel()
    {
        if (GameController.Instance?.CurrentCam is not { } cam || Engine.Screen.Height <= 0) return 0f;
        var span = cam.Orthographic
            ? 2f * cam.OrthographicSize
            : 2f * Vector3.Distance(cam.Transform.Position, Transform.Position) * MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        return span / Engine.Screen.Height;
    }

    /// <summary>The fan's colour, more opaque; applied after the warmth has set this frame's colour.</summary>
    public static Color Stronger(Color c) => c with { A = MathF.Min(0.85f, c.A * FillBoost) };
}
