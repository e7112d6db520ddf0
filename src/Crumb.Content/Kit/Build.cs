namespace Crumb.Content;

/// <summary>The plain building blocks of scenes and templates. Each adds a child to the node it is called on.</summary>
public static class Build
{
    /// <summary>A node of its own for a manager.</summary>
    public static T AddManager<T>(this Node parent, T manager) where T : Component =>
        parent.AddChild(new Node(typeof(T).Name)).Add(manager);

    public static RectNode AddCanvas(this Scene scene, string name, Layer layer)
    {
        var node = scene.AddArea(name, Place.Fill);
        node.Add(new Canvas { Order = (int)layer });
        return node;
    }

    /// <param name="scale">World units for each unit of the canvas.</param>
    public static RectNode AddWorldCanvas(this Node parent, string name, float scale, Layer layer)
    {
        var node = parent.AddChild(new RectNode(name) { LocalScale = new Vector3(scale) });
        node.Add(new Canvas { Order = (int)layer, IsInWorld = true });
        return node;
    }

    /// <summary>A rectangle that shows nothing.</summary>
    public static RectNode AddArea(this Node parent, string name, Place place) => parent.AddChild(place.Make(name));

    public static Image AddPicture(this Node parent, string name, string picture, Place place, Color? tint = null) =>
        parent.AddPicture(name, Pictures.Get(picture), place, tint);

    /// <param name="sprite">None for a rectangle of plain colour, or one whose picture the rules set.</param>
    public static Image AddPicture(this Node parent, string name, Sprite? sprite, Place place, Color? tint = null) =>
        parent.AddArea(name, place).Add(new Image { Sprite = sprite, Color = tint ?? Color.White });

    /// <summary>A rectangle that takes the pointer's hits; invisible unless it is given a colour.</summary>
    public static Image AddHitArea(this Node parent, string name, Place place, Color color = default) =>
        parent.AddArea(name, place).Add(new Image { Color = color, TakesHits = true });

    public static Label AddText(this Node parent, string name, string text, Place place, TextStyle style) =>
        parent.AddArea(name, place).Add(new Label(Lettering.Typeface)
        {
            Text = text,
            Size = style.Size,
            Color = style.Color,
            Outline = style.Outline,
            Align = style.Align,
            Wraps = style.Wraps,
        });

    public static ScalableButton AddButton(this Node parent, string name, string picture, Place place, Action? onClick = null)
    {
        var face = parent.AddPicture(name, picture, place);
        face.TakesHits = true;
        var button = face.Node.Add(new ScalableButton());
        if (onClick != null)
            button.Clicked.Add(onClick);
        return button;
    }

    public static MeshRenderer AddMesh(this Node parent, string name, Mesh mesh, Vector3 position = default) =>
        parent.AddChild(new Node(name) { LocalPosition = position }).Add(new MeshRenderer(mesh));

    /// <summary>Gives the node one clip, which plays from its creation on.</summary>
    public static Animator Play(this Node node, Clip clip) => node.Add(new Animator { Clips = [clip], StartsWith = clip.Name });

    /// <summary>Authors the component's node as inactive.</summary>
    public static T Hidden<T>(this T component) where T : Component
    {
        component.Node.Active = false;
        return component;
    }
}
