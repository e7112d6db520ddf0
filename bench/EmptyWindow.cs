using Crumb.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Bench;

/// <summary>The game's window without the game, its pictures or its sound: what the game's memory is compared with.</summary>
internal sealed class EmptyWindow : PortraitWindow
{
    public const string Command = "empty-window";

    public static void Show()
    {
        Sdl.OpenDisplay();
        using var window = new EmptyWindow();
        window.Run();
    }

    protected override void Draw(Xna.GameTime time) => GraphicsDevice.Clear(Xna.Color.Pink);
}
