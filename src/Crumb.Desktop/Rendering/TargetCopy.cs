using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// Copies part of one render target, colour or depth, into another of the same size with the driver's own copy, which
/// moves memory and shades nothing; a software GPU would otherwise run a pass over every pixel. MonoGame has no such
/// call, so this finds its targets' GL names itself, once for each target, and there is none where that fails.
/// </summary>
internal sealed unsafe class TargetCopy
{
    private const uint Texture2D = 0x0DE1;
    private const uint Renderbuffer = 0x8D41;

    private static readonly FieldInfo? TextureName =
        typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly PropertyInfo? DepthName = typeof(Texture).Assembly
        .GetType("Microsoft.Xna.Framework.Graphics.IRenderTarget")?.GetProperty("GLDepthBuffer");

    private readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> _copy;
    private readonly Dictionary<RenderTarget2D, (uint Colour, uint Depth)> _names = new(ReferenceEqualityComparer.Instance);

    private TargetCopy(nint copy) =>
        _copy = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)copy;

    /// <summary>Needs the window's GL context to be current. None where the driver or MonoGame lacks what it takes.</summary>
    public static TargetCopy? Create()
    {
        if (TextureName?.FieldType != typeof(int) || DepthName?.PropertyType != typeof(int)
            || !Sdl.SDL_GL_ExtensionSupported("GL_ARB_copy_image"))
            return null;

        nint copy = Sdl.SDL_GL_GetProcAddress("glCopyImageSubData");
        return copy == 0 ? null : new TargetCopy(copy);
    }

    /// <summary>Copies the colours of an area, given as a scissor rectangle, from one target to the same place in another.</summary>
    public void Colour(RenderTarget2D from, RenderTarget2D to, Xna.Rectangle area) =>
        Copy(NamesOf(from).Colour, NamesOf(to).Colour, Texture2D, area);

    /// <summary>Copies the depths of an area, given as a scissor rectangle, between two targets with depth of one format.</summary>
    public void Depth(RenderTarget2D from, RenderTarget2D to, Xna.Rectangle area) =>
        Copy(NamesOf(from).Depth, NamesOf(to).Depth, Renderbuffer, area);

    /// <summary>Lets go of a target that is about to be disposed.</summary>
    public void Forget(RenderTarget2D? target)
    {
        if (target != null)
            _names.Remove(target);
    }

    private void Copy(uint from, uint to, uint kind, Xna.Rectangle area)
    {
        // MonoGame draws a target upside down, so a scissor rectangle is already in the GL texture's rows.
        if (area.Width > 0 && area.Height > 0)
            _copy(from, kind, 0, area.X, area.Y, 0, to, kind, 0, area.X, area.Y, 0, area.Width, area.Height, 1);
    }

    private (uint Colour, uint Depth) NamesOf(RenderTarget2D target)
    {
        if (!_names.TryGetValue(target, out var names))
            _names[target] = names = ((uint)(int)TextureName!.GetValue(target)!, (uint)(int)DepthName!.GetValue(target)!);
        return names;
    }
}
