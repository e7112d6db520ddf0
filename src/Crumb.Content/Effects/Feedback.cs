/*
 * Gives a scene its refusal messages. AddFeedback registers the captioned bubbles in a
 * SpriteHolder, then builds an inactive popup and returns the FeedbackCanvas that holds it. That
 * canvas also gets the Reminder template, whose nodes BuildReminder makes.
 */
using UI.Messages;
using UI.Messages.Canvases;

namespace Crumb.Content;

/// <summary>The refusal bubbles and the screen that shows them.</summary>
public static class Feedback
{
    private static readonly Template Reminder = new("Reminder", BuildReminder);

    /// <summary>For every scene in which something can be refused.</summary>
    public static FeedbackCanvas AddFeedback(this Scene scene)
    {
        // The tray and coin bubbles come in pairs: one picture, with another caption for the shop.
        scene.AddManager(new SpriteHolder
        {
            tilesIsFull = Pictures.Get("feedback/full", "The tray is full!"),
            tilesIsFullShop = Pictures.Get("feedback/full", "Make room first!"),
            hasNotEnoughMoney = Pictures.Get("feedback/coins", "Not enough coins!"),
            hasNotEnoughMoneyShop = Pictures.Get("feedback/coins", "Need more coins!"),
            noInternet = Pictures.Get("feedback/offline", "No connection!"),
            hasNotEnoughDiamond = Pictures.Get("feedback/diamonds", "Need diamonds!"),
        });

        var screen = scene.AddCanvas("Feedback", Layer.Feedback).AddArea("Message", Place.Center(0, 0));
        var popup = screen.AddArea("Popup", Place.Center(0, 0));
        var bubble = popup.AddPicture("Bubble", (Sprite?)null, Place.Center(0, 10, 540, 124));
        popup.AddPicture("Tail", "feedback/tail", Place.Center(0, -58, 64, 44));
        // Only the popup is switched off; its parent, which carries the FeedbackCanvas, stays
        // active.
        popup.Active = false;
        return screen.Add(new FeedbackCanvas
        {
            backgroundImage = bubble,
            content = bubble.Node.AddText("Content", "", Place.Inset(30, 10, 30, 10), TextStyle.Plain(42)),
            popup = popup,
            canvasGroup = screen.Add(new Group { BlocksHits = false }),
            reminderPopup = Reminder,
            fadeDuration = 0.25f,
        });
    }

    private static Node BuildReminder()
    {
        var reminder = Place.Center(0, 0).Make("Reminder");
        var words = reminder.AddPicture("Words", "ui/pill", Place.Center(0, 80, 380, 84)).Hidden().RectNode;
        // The mark rests for 0.9 of the 1.6 seconds, then rocks, at first by 16 degrees and at
        // last by 8. It ends at 0, where it began, so a repeat shows no jump.
        var shake = new Clip("idle+shake", 1.6f)
            .Key(Clip.Self, Channel.Roll, (0.9f, 0), (1, 16), (1.15f, -16), (1.3f, 12), (1.45f, -8), (1.6f, 0));
        reminder.Add(new ReminderPopup
        {
            animation = reminder.AddPicture("Mark", "ui/dot", Place.Center(64, 64)).Node.Add(new Skeleton { Clips = [shake] }),
            contentText = words.AddText("Content", "", Place.Inset(28, 0, 28, 0), TextStyle.Plain(38)),
            popupRect = words,
        });
        return reminder;
    }
}
