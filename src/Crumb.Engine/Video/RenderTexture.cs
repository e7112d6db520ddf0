namespace Crumb.Engine;

/// <summary>A picture whose pixels are written while the game runs. The host shows them as they are.</summary>
public sealed class RenderTexture(int width, int height) : Sprite("render texture", new Vector2(width, height))
{
    public int Width => width;

    public int Height => height;

    /// <summary>A hint for the host. One that only shows the pixels needs no depth buffer.</summary>
    public int DepthBits { get; init; }

    /// <summary>Premultiplied RGBA, top row first. Pinned, so that a native decoder can keep its address.</summary>
    public byte[] Pixels { get; private set; } = GC.AllocateArray<byte>(width * height * 4, pinned: true);

    /// <summary>Rises with every new frame, so that the host knows when its copy is stale.</summary>
    public int Version { get; internal set; }

    public bool IsReleased => Pixels.Length == 0;

    /// <summary>Gives the pixels up for good, and lets the host drop its copy.</summary>
    public void Release() => Pixels = [];
}
