namespace Crumb.Engine;

/// <summary>A picture. It has no pixels of its own: the host rasterises it at whatever size it is shown.</summary>
public abstract class Sprite(string name, Vector2 size) : INamed
{
    public string Name => name;

    /// <summary>The natural size, in screen units.</summary>
    public Vector2 Size => size;

    /// <summary>The edges that keep their size when the picture is stretched. All zero for a plain picture.</summary>
    public Border Border { get; init; }

    public override string ToString() => Name;
}

public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A look that is derived from a drawing's shape when it is rasterised.</summary>
public enum SpriteEffect
{
    None,

    /// <summary>
    /// A soft white halo. The drawing takes up the middle of the picture, inside <see cref="VectorSprite.Margin"/>.
    /// </summary>
    Glow,

    /// <summary>The shape in white, a little fatter. It has the same margin as the glow.</summary>
    Outline,

    /// <summary>The shape in flat brown.</summary>
    Silhouette,
}

/// <summary>An SVG drawing.</summary>
public sealed class VectorSprite(string name, Vector2 size, Func<string> readSvg) : Sprite(name, size)
{
    /// <summary>The room a glow or outline adds on each side, as a fraction of the drawing's size.</summary>
    public const float Margin = 0.125f;

    public SpriteEffect Effect { get; private init; }

    /// <summary>The plain drawing that this one is derived from, or this one itself.</summary>
    public VectorSprite Drawing { get => field ?? this; private init; }

    public string ReadSvg() => readSvg();

    public VectorSprite With(SpriteEffect effect) =>
        new($"{Name}#{effect}", effect is SpriteEffect.Glow or SpriteEffect.Outline ? Size * (1 + 2 * Margin) : Size, readSvg)
        {
            Effect = effect,
            Drawing = Drawing,
        };
}

/// <summary>One letter: a centre line, y down, stroked in white with round ends.</summary>
public sealed class GlyphSprite(string name, Vector2 size, string path, float stroke, Vector2 origin) : Sprite(name, size)
{
    public string Path => path;

    public float Stroke => stroke;

    /// <summary>Where the path's origin lies, from the picture's top left corner.</summary>
    public Vector2 Origin => origin;
}
