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

    private long _presented = Stopwatch.GetTimestamp();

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

    /// <summary>How long the last frame, once drawn, waited for its turn to be shown.</summary>
    protected TimeSpan Waited { get; private set; }

    /// <summary>
    /// Shows each frame, drawn to the last pixel, a whole frame's time after the last, however long it took to draw, so that
    /// what moves on the screen moves evenly: a quick frame after a slow one would otherwise come too soon. The next frame
    /// begins straight after.
    /// </summary>
    protected override void EndDraw()
    {
        // Otherwise the present would wait for the pixels that the driver has still to draw, for as long as they take, and
        // frames that a software GPU draws would reach the screen as unevenly as they cost.
        GlCalls.Finish();

        long drawn = Stopwatch.GetTimestamp();
        var spare = ShortestFrame - Stopwatch.GetElapsedTime(_presented, drawn);
        if (spare > TimeSpan.Zero)
            CLibrary.Sleep(spare);
        Waited = Stopwatch.GetElapsedTime(drawn);
        _presented = Stopwatch.GetTimestamp();
        Present();
        OnPresented();
    }

    /// <summary>Shows the back buffer, all of it.</summary>
    protected virtual void Present() => base.EndDraw();

    /// <summary>The frame has gone to the display, and the next is about to begin.</summary>
    protected virtual void OnPresented() { }
}
