using Microsoft.Xna.Framework.Graphics;

namespace Crumb.Desktop;

/// <summary>
/// Draws the meshes. They are placed and lit on the processor, which lets a whole room or all its guests go in one call,
/// and the still ones only once.
/// </summary>
internal sealed class WorldRenderer(GraphicsDevice device, PictureCache pictures) : IDisposable
{
    private readonly BasicEffect _effect = new(device) { VertexColorEnabled = true };
    private readonly RasterizerState _culled = new() { CullMode = CullMode.CullCounterClockwiseFace, ScissorTestEnable = true };
    private readonly Dictionary<Kind, Batch> _batches = [];
    private readonly List<MeshRenderer> _merged = [];

    public void Draw(DrawList list, Camera camera)
    {
        Gather(list.Meshes, camera.Lighting);

        var view = device.Viewport.Bounds;
        view.Height -= (int)(camera.VisibleFrom / list.ScreenSize.Y * view.Height);
        device.ScissorRectangle = view;
        device.RasterizerState = _culled;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        _effect.Projection = camera.ViewProjection(list.ScreenSize);

        // What moves stands in front of the room, so drawing it first saves shading the room behind it.
        Draw(translucent: false, still: false);
        Draw(translucent: false, still: true);
        Draw(translucent: true, still: true);
        Draw(translucent: true, still: false);
    }

    /// <summary>Lets go of the last room.</summary>
    public void Forget()
    {
        _merged.Clear();
        _batches.Clear();
    }

    public void Dispose()
    {
        _effect.Dispose();
        _culled.Dispose();
    }

    private static void Place(MeshRenderer renderer, Lighting lighting, Batch batch)
    {
        var (mesh, material, weights) = (renderer.Mesh, renderer.Material, renderer.BlendWeights);
        var world = renderer.Node.WorldMatrix;
        var placed = batch.Add(mesh.Vertices.Length, mesh.Indices);
        for (int i = 0; i < placed.Length; i++)
        {
            ref readonly var vertex = ref mesh.Vertices[i];
            var position = vertex.Position;
            for (int shape = 0; shape < weights.Length; shape++)
                position += (mesh.BlendShapes[shape][i] - vertex.Position) * weights[shape];

            var normal = Vector3.TransformNormal(vertex.Normal, world);
            var light = normal == Vector3.Zero ? Vector3.One : lighting.On(Vector3.Normalize(normal));
            var color = Color.From(vertex.Color.AsVector() * material.Color.AsVector() * new Vector4(light, 1));
            placed[i] = Batch.Vertex(Vector3.Transform(position, world), color.Pack(), vertex.Texture + material.TextureOffset);
        }
    }

    // A texture may scroll, and that moves the vertices' texture coordinates.
    private static bool IsStill(MeshRenderer mesh) => mesh.IsStill && mesh.Material.Texture is null;

    private void Gather(List<MeshRenderer> meshes, Lighting lighting)
    {
        bool sameRoom = HasSameStillMeshes(meshes);
        if (!sameRoom)
            Forget();
        foreach (var (kind, batch) in _batches)
        {
            if (!kind.IsStill)
                batch.Clear();
        }

        foreach (var mesh in meshes)
        {
            var kind = new Kind(mesh.Material.Texture, mesh.Material.IsTranslucent, IsStill(mesh));
            if (kind.IsStill && sameRoom)
                continue;

            if (kind.IsStill)
                _merged.Add(mesh);
            if (!_batches.TryGetValue(kind, out var batch))
                _batches[kind] = batch = new Batch();
            Place(mesh, lighting, batch);
        }
    }

    private bool HasSameStillMeshes(List<MeshRenderer> meshes)
    {
        int matched = 0;
        foreach (var mesh in meshes)
        {
            if (IsStill(mesh) && (matched == _merged.Count || _merged[matched++] != mesh))
                return false;
        }

        return matched == _merged.Count;
    }

    private void Draw(bool translucent, bool still)
    {
        device.BlendState = translucent ? BlendState.AlphaBlend : BlendState.Opaque;
        device.DepthStencilState = translucent ? DepthStencilState.DepthRead : DepthStencilState.Default;
        foreach (var (kind, batch) in _batches)
        {
            if (kind.IsTranslucent != translucent || kind.IsStill != still || batch.IsEmpty)
                continue;

            _effect.TextureEnabled = kind.Texture != null;
            _effect.Texture = kind.Texture is null ? null : pictures.Tile(kind.Texture);
            _effect.CurrentTechnique.Passes[0].Apply();
            batch.Draw(device);
        }
    }

    private readonly record struct Kind(Sprite? Texture, bool IsTranslucent, bool IsStill);
}
