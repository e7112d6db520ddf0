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

    /// <summary>
    /// Adds a mesh, placed and lit on the processor, which lets a whole room or all its guests go in one call. Its blend
    /// shapes take their weights as they are now.
    /// </summary>
    /// <param name="hole">Whether to leave transparent black where it lies, for a sheet beneath to show through.</param>
    public void Place(MeshRenderer renderer, Matrix4x4 world, Vector2 textureOffset, Lighting lighting, bool hole = false)
    {
        var (mesh, material, weights) = (renderer.Mesh, renderer.Material, renderer.BlendWeights);
        var placed = Add(mesh.Vertices.Length, mesh.Indices);
        for (int i = 0; i < placed.Length; i++)
        {
            ref readonly var vertex = ref mesh.Vertices[i];
            var position = vertex.Position;
            for (int shape = 0; shape < weights.Length; shape++)
                position += (mesh.BlendShapes[shape][i] - vertex.Position) * weights[shape];

            var normal = Vector3.TransformNormal(vertex.Normal, world);
            var light = normal == Vector3.Zero ? Vector3.One : lighting.On(Vector3.Normalize(normal));
            var color = Color.From(vertex.Color.AsVector() * material.Color.AsVector() * new Vector4(light, 1));
            placed[i] = Vertex(Vector3.Transform(position, world), hole ? 0 : color.Pack(), vertex.Texture + textureOffset);
        }
    }

    /// <summary>The effect must have been applied.</summary>
    public void Draw(GraphicsDevice device)
    {
        if (IsEmpty)
            return;

        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
    }
}
