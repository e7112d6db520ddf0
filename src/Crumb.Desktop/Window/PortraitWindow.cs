using System.Diagnostics;
using Crumb.Content;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>The window with nothing in it yet: its size, its buffers and its pace.</summary>
public abstract class PortraitWindow : Xna.Game
{
    private const float ShareOfDesktop = 0.85f;

    // Where the driver doesn't wait for the display, this keeps the loop from eating a whole core.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1 / 62.0);

    private long _frameStart = Stopwatch.GetTimestamp();

    protected PortraitWindow()
    {
        int height = (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * ShareOfDesktop);
        var graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = (int)MathF.Round(height * Screen.Width / Screen.MinHeight),
            PreferredBackBufferHeight = height,

            // The renderer draws its layers into textures of its own, and smooths them there, at a cost it chooses.
            PreferredDepthStencilFormat = DepthFormat.None,
            PreferMultiSampling = false,
        };

        // Otherwise each switch back to the window would clear it, and the renderer covers all of it anyway.
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;

        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = GameContent.Title;
        Window.AllowUserResizing = true;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        OnPresented();
        var spare = ShortestFrame - Stopwatch.GetElapsedTime(_frameStart);
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>The frame has gone to the display, and the loop is about to rest.</summary>
    protected virtual void OnPresented() { }
}
