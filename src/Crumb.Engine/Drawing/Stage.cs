namespace Crumb.Engine;

/// <summary>The components of a node that drawing and hit-testing need.</summary>
internal struct NodeLooks
{
    public Graphic? Graphic;
    public Group? Group;
    public Mask? Mask;
    public Canvas? Canvas;
    public Control? Control;

    public readonly float Alpha => Group is { Enabled: true } ? Group.Alpha : 1;

    public readonly bool BlocksHits => Group is not { Enabled: true, BlocksHits: false };
}

/// <summary>Everything that is on show: the live cameras, meshes and canvases.</summary>
internal sealed class Stage
{
    private readonly List<Canvas> _canvases = [];
    private readonly Painter _painter = new();

    public List<Camera> Cameras { get; } = [];

    public List<MeshRenderer> Meshes { get; } = [];

    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    /// <summary>What the trees show, hidden nodes included, and at what sizes.</summary>
    /// <param name="roots">The first is the scene, whose screen the others are measured on too.</param>
    public static IReadOnlyCollection<PictureUse> PicturesOf(IReadOnlyList<Node> roots)
    {
        var list = new DrawList();
        list.Begin(((RectNode)roots[0]).Rect.Size, null);
        var painter = new Painter { PaintsEverything = true };
        HashSet<PictureUse> uses = [];
        foreach (var root in roots)
        {
            painter.Paint(list, root, null);
            foreach (var mesh in root.FindAllBelow<MeshRenderer>(includeInactive: true))
            {
                if (mesh.Material.Texture is { } texture)
                    uses.Add(new PictureUse(texture, 1, IsTile: true));
            }
        }

        foreach (var quad in list.Quads)
        {
            if (quad.Sprite != null)
                uses.Add(new PictureUse(quad.Sprite, quad.Density));
        }

        return uses;
    }

    public void Add(Canvas canvas) => _canvases.Insert(_canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Starts the list afresh with the camera and the meshes under it.</summary>
    public void DrawMeshes(DrawList list)
    {
        var camera = MainCamera;
        list.Begin(Screen.Size, camera);
        if (camera != null)
            list.Meshes.AddRange(Meshes);
    }

    /// <summary>Adds the quads of the canvases to the list that <see cref="DrawMeshes"/> began: those in the room first.</summary>
    public void DrawQuads(DrawList list)
    {
        if (list.Camera is { } camera)
        {
            foreach (var canvas in _canvases)
            {
                if (canvas.IsInWorld && camera.ToScreen(canvas.Node.Position).Z > Camera.Near)
                    _painter.Paint(list, canvas.Node, camera);
            }
        }

        foreach (var canvas in _canvases)
        {
            if (!canvas.IsInWorld)
                _painter.Paint(list, canvas.Node, null);
        }
    }

    /// <summary>The topmost node that takes a hit at this screen point; behind the interface, the nearest collider.</summary>
    public Node? Hit(Vector2 point)
    {
        // The window can be larger than the screen. What lies out there is unseen, and no dimmer covers it.
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return null;

        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var root = _canvases[i].Node;
            if (!_canvases[i].IsInWorld && BlocksHits(root.Parent) && Hit(root, point, insideMasks: true) is { } node)
                return node;
        }

        return MainCamera is { } camera ? Run.Current.Collisions.Pick(camera.RayThrough(point)) : null;
    }

    /// <summary>A nested canvas has its own place in the order, but the groups above it still rule it.</summary>
    private static bool BlocksHits(Node? node) => node is null || (node.Looks.BlocksHits && BlocksHits(node.Parent));

    private static Node? Hit(Node node, Vector2 point, bool insideMasks)
    {
        ref readonly var looks = ref node.Looks;
        if (!looks.BlocksHits)
            return null;

        bool childrenInside = insideMasks && (looks.Mask is not { Enabled: true } || looks.Mask.RectNode.Contains(point));
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true, Looks.Canvas: null } child && Hit(child, point, childrenInside) is { } hit)
                return hit;
        }

        return looks.Graphic is { IsLive: true, TakesHits: true } graphic
            && graphic.DrawsOutsideMask != insideMasks && graphic.IsHit(point) ? node : null;
    }
}
