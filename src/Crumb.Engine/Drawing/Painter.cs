/*
 * Turns a node tree into quads, appended to the draw list in the order they must be drawn. The
 * walk goes depth first: a node's own graphic, then its children, with tint, mask depth and
 * visible rectangle handed down as arguments. For each graphic the matrix, tint, emission and
 * stencil go into fields, and the graphic's own Paint then calls back into Draw, which reads them.
 * Draw therefore only makes sense during such a callback.
 */
namespace Crumb.Engine;

/// <summary>Walks a canvas and turns its graphics into quads.</summary>
public sealed class Painter
{
    private DrawList _list = null!;
    private Camera? _projection;
    private Matrix4x4 _matrix;
    private Color _tint;
    private Color _emission;
    private Stencil _stencil;

    /// <summary>For listing a scene's pictures: hidden and off-screen nodes count too.</summary>
    internal bool PaintsEverything { get; init; }

    /// <summary>Draws a picture, or part of it, into a rectangle of the graphic's own space.</summary>
    public void Draw(Sprite? sprite, float density, Rect area, Rect texture, Color color) =>
        Draw(sprite, density, new Corners(area), new Corners(texture), color);

    public void Draw(Sprite? sprite, float density, in Corners area, in Corners texture, Color color)
    {
        var corners = new Corners(Place(area.A), Place(area.B), Place(area.C), Place(area.D));
        // A mask's shape ignores tint and emission; a second quad for the glow would push or pop
        // the same mask twice.
        bool isShape = _stencil.Mode is StencilMode.Push or StencilMode.Pop;
        color = isShape ? Color.White : color * _tint;
        _list.Add(new Quad(sprite, density, corners, texture, color.Pack(), _stencil));

        // Premultiplied colour with no alpha is added to what is there.
        if (_emission != Color.Black && !isShape)
            _list.Add(new Quad(sprite, density, corners, texture, _emission.WithAlpha(color.A).Pack() & 0xFFFFFF, _stencil));
    }

    /// <param name="projection">The camera that sees the canvas, if that stands in the world.</param>
    internal void Paint(DrawList list, Node root, Camera? projection)
    {
        (_list, _projection) = (list, projection);
        // The walk may start at a nested canvas, so the alpha of the groups above is multiplied in
        // first: two at 0.5 give 0.25.
        float alpha = 1;
        for (var above = root.Parent; above != null; above = above.Parent)
            alpha *= above.Looks.Alpha;
        Paint(root, Color.White.WithAlpha(alpha), 0, new Rect(Vector2.Zero, list.ScreenSize));
    }

    private void Paint(Node node, Color tint, int depth, Rect view)
    {
        ref readonly var looks = ref node.Looks;
        tint = tint.WithAlpha(tint.A * looks.Alpha);
        if (looks.Control is { } control)
            tint *= control.Shade;
        // Alpha is only multiplied on the way down, so nothing below could show either.
        if (tint.A <= 0 && !PaintsEverything)
            return;

        var graphic = looks.Graphic is { IsLive: true } || PaintsEverything ? looks.Graphic : null;
        // A mask takes its shape from the node's graphic, so without one it is ignored.
        var mask = graphic != null && looks.Mask is { Enabled: true } ? looks.Mask : null;
        if (graphic != null && mask is not { ShowsGraphic: false } && IsVisible(graphic, view))
            Paint(graphic, tint, new Stencil(graphic.DrawsOutsideMask ? StencilMode.Outside : StencilMode.Inside, depth));

        if (mask != null)
        {
            // Push carries the depth outside the mask, children and Pop one more: from 0, that is
            // Push 0, children 1, Pop 1.
            Paint(graphic!, tint, new Stencil(StencilMode.Push, depth++));
            view = view.Intersect(mask.RectNode.WorldBounds);
        }

        // Indexed, because enumerating through the interface would allocate.
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // Outside the listing of pictures, a nested canvas is left to the stage, which paints
            // it in its own order.
            if (PaintsEverything || children[i] is { Active: true, Looks.Canvas: null })
                Paint(children[i], tint, depth, view);
        }

        if (mask != null)
            Paint(graphic!, tint, new Stencil(StencilMode.Pop, depth));
    }

    private bool IsVisible(Graphic graphic, Rect view) => PaintsEverything
        || (graphic.Color.A > 0 && (_projection != null || graphic.DrawsOutsideMask || graphic.MayShowIn(view)));

    private void Paint(Graphic graphic, Color tint, Stencil stencil)
    {
        (_matrix, _tint, _stencil) = (graphic.Node.WorldMatrix, tint, stencil);
        _emission = graphic.Emission;
        graphic.Paint(this);
    }

    private Vector2 Place(Vector2 point) => _projection is null
        ? Vector2.Transform(point, _matrix)
        : _projection.ToScreen(Vector3.Transform(point.WithZ(), _matrix)).AsVector2();
}
