using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>Triangles that are gathered in memory and drawn with one call.</summary>
internal sealed class Batch
{
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[1024];
    private int[] _indices = new int[2048];
    private int _vertexCount;
    private int _indexCount;

    public bool IsEmpty => _indexCount == 0;

    /// <summary>Where its triangles may reach, for whoever fills it to keep.</summary>
    public Rect Bounds { get; set; }

    public ReadOnlySpan<VertexPositionColorTexture> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public void Clear() => _vertexCount = _indexCount = 0;

    public static VertexPositionColorTexture Vertex(Vector3 position, uint color, Vector2 texture) =>
        new(position, new Xna.Color(color), texture);

    /// <summary>Adds the triangles, and gives the room for their vertices.</summary>
    public Span<VertexPositionColorTexture> Add(int vertexCount, ReadOnlySpan<int> indices)
    {
        if (_vertexCount + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, (_vertexCount + vertexCount) * 3 / 2);
        if (_indexCount + indices.Length > _indices.Length)
            Array.Resize(ref _indices, (_indexCount + indices.Length) * 3 / 2);

        foreach (int index in indices)
            _indices[_indexCount++] = _vertexCount + index;
        _vertexCount += vertexCount;
        return _vertices.AsSpan(_vertexCount - vertexCount, vertexCount);
    }

    /// <summary>The effect must have been applied.</summary>
    public void Draw(GraphicsDevice device)
    {
        if (IsEmpty)
            return;

        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
    }
}
