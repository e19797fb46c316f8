using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

/// <summary>Window rectangles (pixels, y down) of widgets and of the room as the camera draws it.</summary>
public static class ScreenRects
{
    public static Rect Window(HeadlessGame game, UiElement element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetCanvasCorners(corners);
        var fit = element.Canvas!.FitTo(game.Engine.Screen.Width, game.Engine.Screen.Height);
        var rect = Rect.Empty;
        foreach (var c in corners) rect = rect.Add(fit.ToWindow(c));
        return rect;
    }

    /// <summary>The floor, its border walls and their tops, as the overview camera draws them.</summary>
    public static Rect Room(GameController flow)
    {
        var room = flow.Room!;
        return Box(flow, room.FloorSize / 2 + new Vector2(WallBuilder.BorderThickness), room.WallHeight);
    }

    /// <summary>The floor inside the border walls, up to a crew member's head: where the crew, the spawn and the vent are.</summary>
    public static Rect Floor(GameController flow) => Box(flow, flow.Room!.FloorSize / 2, OverviewCamera.CrewHeight);

    private static Rect Box(GameController flow, Vector2 half, float height)
    {
        var room = flow.Room!;
        var cam = flow.MainCam;
        var rect = Rect.Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var p = room.Transform.Position + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 4) == 0 ? 0 : height,
                (corner & 2) == 0 ? -half.Y : half.Y);
            var s = cam.WorldToScreenPoint(p);
            rect = rect.Add(new Vector2(s.X, s.Y));
        }
        return rect;
    }

    public readonly record struct Rect(float X0, float Y0, float X1, float Y1)
    {
        /// <summary>
        /// Inverted limits make the first Add yield exactly that point, and an empty rectangle
        /// overlaps nothing.
        /// </summary>
        public static readonly Rect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public float Height => Y1 - Y0;

        public Vector2 Center => new((X0 + X1) / 2, (Y0 + Y1) / 2);

        public Rect Add(Vector2 p) => new(MathF.Min(X0, p.X), MathF.Min(Y0, p.Y), MathF.Max(X1, p.X), MathF.Max(Y1, p.Y));

        /// <summary>
        /// Strict comparisons let rectangles touch: spans 0 to 10 and 10 to 20 do not overlap.
        /// </summary>
        public bool Overlaps(Rect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

        public override string ToString() => $"({X0:0},{Y0:0})-({X1:0},{Y1:0})";
    }
}
