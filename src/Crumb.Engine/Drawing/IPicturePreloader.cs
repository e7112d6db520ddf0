namespace Crumb.Engine;

/// <summary>A picture at the size it is shown; see <see cref="Quad.Density"/>.</summary>
/// <param name="IsTile">It is the texture of a mesh.</param>
public readonly record struct PictureUse(Sprite Sprite, float Density, bool IsTile = false);

/// <summary>Rasterises a scene's pictures in the background while the scene before it is still shown.</summary>
public interface IPicturePreloader
{
    /// <param name="uses">What the scene's nodes show, hidden ones included.</param>
    /// <param name="later">What it will show at sizes not known yet.</param>
    IPreload Begin(IReadOnlyCollection<PictureUse> uses, IReadOnlyCollection<Sprite> later);
}

public interface IPreload
{
    float Progress { get; }

    bool IsDone { get; }

    /// <summary>The scene takes over now. If it replaces all others, their pictures can go.</summary>
    void Finish(bool replacesAll);
}
