namespace Crumb.Engine;

/// <summary>How a mesh or an image is drawn. Whatever shares a material shares its changes.</summary>
public sealed record Material
{
    public const string EmissionProperty = "_EmissionColor";
    public const string StencilComparisonProperty = "_StencilComp";

    /// <summary>The stencil comparison that draws everywhere but inside the mask.</summary>
    public const int StencilNotEqual = 6;

    public Color Color { get; set; } = Color.White;

    /// <summary>Repeats across a mesh by its texture coordinates.</summary>
    public Sprite? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    /// <summary>A see-through mesh is drawn after the solid ones and hides nothing behind it.</summary>
    public bool IsTranslucent { get; init; }

    /// <summary>Light that an image gives off on top of its own colours.</summary>
    public Color Emission { get; private set; } = Color.Black;

    internal bool DrawsOutsideMask { get; private set; }

    public Material Copy() => this with { };

    public void SetColor(string property, Color value) =>
        Emission = property == EmissionProperty ? value : throw Unknown(property);

    public void SetInt(string property, int value) =>
        DrawsOutsideMask = property == StencilComparisonProperty ? value == StencilNotEqual : throw Unknown(property);

    private static ArgumentException Unknown(string property) => new($"A material has no such property as {property}.");
}
