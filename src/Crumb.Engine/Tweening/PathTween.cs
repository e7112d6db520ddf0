/*
 * Begin turns the node's current position and the waypoints into a polyline, storing each sample
 * beside its running distance from the start. Apply then looks up a fraction of the total length
 * through PointAt, so speed stays even however unevenly the samples are spaced. The two lists must
 * stay the same length and in step.
 */
namespace Crumb.Engine;

public enum PathType
{
    Linear,

    /// <summary>A smooth curve through the points.</summary>
    CatmullRom,
}

public enum PathMode
{
    Full3D,

    /// <summary>The node keeps its height.</summary>
    Level,
}

/// <summary>Authored world points for a <see cref="PathTween"/>.</summary>
public sealed class Waypoints(IReadOnlyList<Vector3> points) : Component
{
    public IReadOnlyList<Vector3> Points => points;
}

/// <summary>Moves a node along a path at an even speed.</summary>
public sealed class PathTween : Tween
{
    private readonly Node _node;
    private readonly IReadOnlyList<Vector3> _waypoints;
    private readonly PathMode _mode;
    private readonly PathType _type;
    private readonly int _resolution;
    private readonly List<Vector3> _samples = [];
    private readonly List<float> _distances = [];

    internal PathTween(Node node, IReadOnlyList<Vector3> waypoints, float seconds, PathType type, PathMode mode, int resolution)
        : base(node, seconds) =>
        (_node, _waypoints, _type, _mode, _resolution) = (node, waypoints, type, mode, Math.Max(1, resolution));

    /// <summary>The point at this fraction of the path's length, once the tween has begun.</summary>
    public Vector3 PointAt(float fraction)
    {
        float distance = Maths.Clamp01(fraction) * _distances[^1];
        // A miss gives the complement of the next larger entry. With distances 0, 2, 6 and
        // fraction 0.5, distance 3 gives next = 2 and t = (3 - 2) / (6 - 2) = 0.25. Distance 0 and
        // the full length match exactly, so next - 1 and next stay in range.
        int next = _distances.BinarySearch(distance);
        if (next >= 0)
            return _samples[next];

        next = ~next;
        float t = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        return Vector3.Lerp(_samples[next - 1], _samples[next], t);
    }

    private protected override void Begin()
    {
        var start = _node.Position;
        List<Vector3> points = [start];
        foreach (var waypoint in _waypoints)
        {
            var point = _mode == PathMode.Level ? waypoint with { Y = start.Y } : waypoint;
            // Points within 0.0001 of the last kept one are dropped, so no segment has almost no
            // length to divide by in PointAt.
            if (Vector3.DistanceSquared(point, points[^1]) > 1e-8f)
                points.Add(point);
        }

        // Clamping repeats the end points, giving the first and last segments the outer neighbours
        // that Curve needs.
        Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];

        _samples.Add(start);
        _distances.Add(0);
        for (int i = 0; i < points.Count - 1; i++)
        {
            // Linear paths skip this loop. Step 0 is left out because the previous segment already
            // added that point.
            for (int step = 1; _type == PathType.CatmullRom && step < _resolution; step++)
                AddSample(Curve(Point(i - 1), Point(i), Point(i + 1), Point(i + 2), (float)step / _resolution));
            AddSample(Point(i + 1));
        }
    }

    private protected override void Apply(float t) => _node.Position = PointAt(t);

    /// <summary>
    /// Runs from b at t = 0 to c at t = 1; a and d only bend it.
    /// </summary>
    private static Vector3 Curve(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    private void AddSample(Vector3 point)
    {
        // The distance must be added first, while the last sample is still the previous point.
        _distances.Add(_distances[^1] + Vector3.Distance(_samples[^1], point));
        _samples.Add(point);
    }
}
