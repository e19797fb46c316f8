using System.Numerics;

/// <summary>A patrol route as the rooms author it.</summary>
public sealed class MovementInfo
{
    public bool IsMove;

    public TypeLoop TypeLoop;

    /// <summary>Set by the first gate that opens; from then on no gate of this route holds the walker.</summary>
    public bool CanMove;

    public List<Point> Points = [];

    /// <summary>
    /// World positions of the points around <paramref name="center"/>. A looping route of three or more points
    /// ends with a copy of its first point, which the step rule never targets but uses to know the list's end.
    /// </summary>
    public List<Vector3> GetPath(Vector3 center)
    {
        var path = new List<Vector3>(Points.Count + 1);
        foreach (var p in Points) path.Add(p.Position + center);
        if (TypeLoop != TypeLoop.None && Points.Count > 2) path.Add(path[0]);
        return path;
    }
}
