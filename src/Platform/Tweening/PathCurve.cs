using System.Numerics;

namespace Ventshade.Platform.Tweening;

/// <summary>
/// A polyline or Catmull-Rom curve through points, walked by arc length so a path tween keeps an even speed.
/// </summary>
internal sealed class PathCurve
{
    private const int SmoothSamplesPerSegment = 16;

    private Vector3[] _points = [];
    private int _pointCount;
    private PathType _type;

    // Cumulative length at each sample; sample k lies at parameter k / samplesPerSegment along the point list.
    private float[] _lengths = [];
    private int _samplesPerSegment;
    private int _sampleCount;

    public float Length { get; private set; }

    /// <summary>Builds the curve from <paramref name="start"/> through <paramref name="waypoints"/>.</summary>
    public void Build(Vector3 start, Vector3[] waypoints, PathType type)
    {
        _type = type;
        _pointCount = waypoints.Length + 1;
        if (_points.Length < _pointCount) _points = new Vector3[_pointCount];
        _points[0] = start;
        waypoints.CopyTo(_points, 1);

        _samplesPerSegment = type == PathType.Smooth ? SmoothSamplesPerSegment : 1;
        var segments = _pointCount - 1;
        _sampleCount = segments * _samplesPerSegment + 1;
        if (_lengths.Length < _sampleCount) _lengths = new float[_sampleCount];
        _lengths[0] = 0f;
        var previous = start;
        for (var k = 1; k < _sampleCount; k++)
        {
            var point = At((float)k / _samplesPerSegment);
            _lengths[k] = _lengths[k - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        Length = _lengths[_sampleCount - 1];
    }

    /// <summary>The point at a fraction 0..1 of the length.</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (_pointCount < 2) return _pointCount == 1 ? _points[0] : Vector3.Zero;
        if (!(Length > 0f)) return fraction >= 1f ? _points[_pointCount - 1] : _points[0];
        var distance = Math.Clamp(fraction, 0f, 1f) * Length;

        var index = Array.BinarySearch(_lengths, 0, _sampleCount, distance);
        if (index >= 0) return At((float)index / _samplesPerSegment);
        var upper = ~index;
        if (upper >= _sampleCount) return _points[_pointCount - 1];
        var lower = upper - 1;
        var span = _lengths[upper] - _lengths[lower];
        var local = span > 0f ? (distance - _lengths[lower]) / span : 0f;
        return At((lower + local) / _samplesPerSegment);
    }

    /// <summary>The point at a parameter along the point list: segment number plus the fraction within it.</summary>
    private Vector3 At(float parameter)
    {
        var segment = Math.Clamp((int)parameter, 0, _pointCount - 2);
        var t = parameter - segment;
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear) return p1 + (p2 - p1) * t;
        var p0 = segment > 0 ? _points[segment - 1] : p1;
        var p3 = segment + 2 < _pointCount ? _points[segment + 2] : p2;
        return CatmullRom(p0, p1, p2, p3, t);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
