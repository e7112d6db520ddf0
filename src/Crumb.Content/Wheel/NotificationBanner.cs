/*
 * Slides a card with an icon, title and text into view, keeps it for five seconds, slides it out
 * again and destroys the canvas that was made for it.
 */
namespace Crumb.Content;

/// <summary>A notification that drops in from the top of the window, for desktops that can't show one themselves.</summary>
public static class NotificationBanner
{
    private const float Height = 210;
    private const float StaySeconds = 5;

    public static void Show(Notification notification)
    {
        // A scene must be active here.
        var screen = Scenes.Active!.AddCanvas("Notification", Layer.System);
        screen.SurviveSceneLoads();

        // The middle lies half a height above the edge, so the card starts just out of sight.
        // Sliding down by 210 + 20 leaves a gap of 20 above it.
        var banner = screen.AddPicture("Banner", "ui/card", Place.Top(540, -Height / 2, 1020, Height));
        banner.PixelsPerUnitMultiplier = 1.6f;
        var card = banner.RectNode;
        card.AddPicture("Icon", "title/icon", Place.Top(112, 101, 136, 136));
        card.AddText("Title", notification.Title, Place.Top(590, 72, 760, 64), TextStyle.Plain(58).Left);
        card.AddText("Text", notification.Text, Place.Top(590, 134, 760, 52), TextStyle.Soft(44).Left);

        var hidden = card.AnchoredPosition;
        new Sequence(screen)
            .Then(card.SlideTo(hidden - new Vector2(0, Height + 20), 0.4f).Eased(Ease.OutBack))
            .Wait(StaySeconds)
            .Then(card.SlideTo(hidden, 0.3f).Eased(Ease.InBack))
            .OnRealClock().OnComplete(screen.Destroy);
    }
}
