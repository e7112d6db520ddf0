using UI.Game;

namespace Crumb.Content;

/// <summary>The top of a level: the way home, the coins, the diamonds and the progress through the chain.</summary>
public sealed class HudLayout
{
    public HudLayout(Scene scene, BoardLayout board)
    {
        Canvas = scene.AddCanvas("HUD", Layer.Hud);
        var progress = Canvas.AddBar("Experience", Place.Top(572, 162, 560, 56));
        var track = progress.Node.Parent!;
        Screen = Canvas.Add(new GameCanvas
        {
            coinText = Canvas.AddCoinCounter(),
            diamondText = Canvas.AddDiamondCounter(),
            experienceSlider = progress,
            experienceCount = track.AddText("Count", "", Place.Fill, TextStyle.Outlined(38)),
            itemIMG = board.BuyPicture,
            priceText = board.BuyPrice,
            storeIcon = board.StoreIcon,
        });
        Star = track.AddPicture("Star", "ui/star", Place.From(0, 0.5f, -22, 4, 88, 88)).Node;
        BackButton = Canvas.AddIconButton("BackButton", "ui/home", Place.Top(84, 80, 116, 116), Screen.OnClickBackToHome);
    }

    /// <summary>The parent for more buttons.</summary>
    public RectNode Canvas { get; }
    public GameCanvas Screen { get; }
    public Button BackButton { get; }

    /// <summary>At the start of the experience bar.</summary>
    public Node Star { get; }
}
