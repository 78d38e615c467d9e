/*
 * Turns a list of points into a flat strip of quads. The point methods and setters only raise a
 * flag, and OnUpdate then rebuilds the whole mesh once, however many edits came before it. A
 * thread goes through BuildThread, bent by Smoothed if asked, where neighbouring segments share
 * one rung; chains and bricks go through BuildPieces, where a segment has two rungs of its own.
 * LineStrip gathers the rungs and writes them to the object's mesh.
 */
namespace Porchlight.Render;

/// <summary>A line through points, as a mesh that is rebuilt when they change. Its object needs a <see cref="MeshRenderer"/>.</summary>
public sealed class Line : Component
{
    public ConnectionType type;

    /// <summary>Into how many pieces a thread's segments are bent.</summary>
    public int smooth;

    public float smoothPower = 0.33f;
    public List<Vector2> points = [];

    /// <summary>
    /// True at first, so that the first update builds. An edit made straight to the points list
    /// does not raise it and shows only at the next rebuild.
    /// </summary>
    bool changed = true;

    /// <summary>One strip; a piece for every segment; a piece for every other segment.</summary>
    public enum ConnectionType { Thread, Chain, Brick }

    public float thickness { get; set => (changed, field) = (changed || field != value, value); } = 1;

    public bool loop { get; set => (changed, field) = (changed || field != value, value); }

    public Mesh mesh => this.OwnMesh("Line_");

    public void AddPoint(Vector2 point)
    {
        points.Add(point);
        changed = true;
    }

    public void ChangePoint(int index, Vector2 point)
    {
        if (index >= 0 && index < points.Count && points[index] != point)
            (points[index], changed) = (point, true);
    }

    public void Clear()
    {
        points.Clear();
        changed = true;
    }

    /// <summary>Beyond its ends a loop wraps round, and any other line goes straight on.</summary>
    public Vector2 GetPoint(int index, List<Vector2> list) => list switch
    {
        [] => Vector2.Zero,
        [var only] => only,
        _ when index < 0 => loop ? list[^1] : 2 * list[0] - list[1],
        _ when index >= list.Count => loop ? list[0] : 2 * list[^1] - list[^2],
        _ => list[index],
    };

    protected override void OnUpdate()
    {
        if (!changed)
            return;
        changed = false;
        var strip = new LineStrip();
        if (type == ConnectionType.Thread)
            BuildThread(strip, smooth > 1 && points.Count > 2 ? Smoothed() : points);
        else
            BuildPieces(strip);
        strip.Fill(mesh);
        Owner.Require<MeshRenderer>().Mesh = mesh;
    }

    static Vector2 Across(Vector2 direction) => new Vector2(-direction.Y, direction.X).Normalized();

    void BuildThread(LineStrip strip, List<Vector2> path)
    {
        // The strip stays empty, so filling from it blanks the mesh. It also keeps a loop without
        // points from dividing by zero below.
        if (path.Count < 2)
            return;
        var length = path.Zip(path.Skip(1), Vector2.Distance).Sum();
        var walked = 0f;
        for (var i = 0; i < path.Count + (loop ? 1 : 0); i++)
        {
            // A loop takes one more step, which comes back to index 0 and joins the last point to
            // the first.
            var index = i % path.Count;
            walked += i > 0 ? Vector2.Distance(path[i - 1], path[index]) : 0;
            strip.AddRung(path[index], Mitre(path, index), length > 0 ? walked / length : 0, joined: i > 0);
        }
    }

    /// <summary>From a point to the strip's left edge; longer at a bend, so that the strip keeps its width.</summary>
    Vector2 Mitre(List<Vector2> path, int index)
    {
        var before = Across(path[index] - GetPoint(index - 1, path));
        var middle = (before + Across(GetPoint(index + 1, path) - path[index])).Normalized();
        // The cosine of half the turn. At a right angle it is 0.71, so thickness 1 gives an edge
        // 0.71 away instead of 0.5. Where the path doubles back it is not positive, and the plain
        // side is used.
        var narrowing = Vector2.Dot(middle, before);
        return (narrowing > 0 ? middle / narrowing : before) * thickness / 2;
    }

    void BuildPieces(LineStrip strip)
    {
        var isChain = type == ConnectionType.Chain;
        // With five points a chain joins 0-1, 1-2, 2-3 and 3-4, while a brick joins 0-1 and 2-3
        // and leaves the last point out.
        for (var i = 1; i < points.Count + (isChain && loop ? 1 : 0); i += isChain ? 1 : 2)
        {
            var (from, to) = (points[i - 1], GetPoint(i, points));
            var side = Across(to - from) * thickness / 2;
            strip.AddRung(from, side, along: 0, joined: false);
            strip.AddRung(to, side, along: 1, joined: true);
        }
    }

    List<Vector2> Smoothed()
    {
        List<Vector2> path = [];
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var reach = Vector2.Distance(from, to) * smoothPower;
            var (leaving, arriving) = (from + Tangent(i - 1) * reach, to - Tangent(i) * reach);
            // Steps stop short of 1 because the next segment starts at that point; the very last
            // point is added at the end. Three points with smooth 4 give 2 * 4 + 1 = 9.
            path.AddRange(Enumerable.Range(0, smooth).Select(step => Bezier(from, leaving, arriving, to, (float)step / smooth)));
        }

        return [.. path, points[^1]];
    }

    /// <summary>
    /// The mean direction of the two segments that meet here, so the curve passes the point without
    /// a kink. End points have none, which puts their control point on the point itself.
    /// </summary>
    Vector2 Tangent(int index) => index == 0 || index == points.Count - 1
        ? Vector2.Zero
        : ((points[index] - points[index - 1]).Normalized() + (points[index + 1] - points[index]).Normalized()).Normalized();

    static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var rest = 1 - t;
        return rest * rest * (rest * a + 3 * t * b) + t * t * (3 * rest * c + t * d);
    }
}
