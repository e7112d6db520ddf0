namespace Crumb.Engine;

/// <param name="Normal">Zero for a vertex that takes no light and keeps its colour.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Texture = default);

/// <summary>Indexed triangles, clockwise when seen from outside.</summary>
/// <param name="BlendShapes">Other positions for all the vertices, which a renderer can blend towards.</param>
public sealed record Mesh(Vertex[] Vertices, int[] Indices, IReadOnlyList<Vector3[]> BlendShapes)
{
    /// <summary>Adds the positions of another mesh, built in the same order, as the next blend shape.</summary>
    public Mesh BlendingTo(Mesh shape) => shape.Vertices.Length == Vertices.Length
        ? this with { BlendShapes = [.. BlendShapes, [.. shape.Vertices.Select(vertex => vertex.Position)]] }
        : throw new ArgumentException("A blend shape needs a position for every vertex.");
}
