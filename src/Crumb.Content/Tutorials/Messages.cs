/*
 * Builds the panels in which a tutorial stage speaks to the player: a plain hint, a modal pop-up
 * and a video card. Each method lays its pictures and labels below one root on the given canvas
 * and hands the ones that will change to a module on that root. AddModule hides the root, so
 * nothing shows until a stage turns it on.
 */
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

/// <summary>The modules that tell the player something in a panel.</summary>
public static class Messages
{
    /// <summary>A line or two on a card that fades in and stays for its stage.</summary>
    public static TutorialModule_PopUp AddHint(this Node canvas, string text, Place place)
    {
        var root = canvas.AddArea("Hint", Place.Fill);
        var label = root.AddPicture("Card", "ui/card", place).Node
            .AddText("Text", text, Place.Inset(64, 36, 64, 48), TextStyle.Plain(52).Wrapped);
        return root.AddModule(
            new TutorialModule_PopUp { PopUpType = PopUpType.Fade, speed = 4, content = text, contentText = label });
    }

    /// <summary>A modal card with a picture, whose button closes it.</summary>
    public static TutorialModule_PopUp AddPopUp(
        this Node canvas, PopUpType entrance, string title, string picture, string text, string caption)
    {
        var root = canvas.AddDimmer("PopUp");
        // The module comes before the card because the button below needs its CloseMe as a
        // handler. Its two label fields are filled in as the labels are made.
        var popUp = root.AddModule(
            new TutorialModule_PopUp { PopUpType = entrance, speed = 12, content = text, button = caption });
        var card = root.AddCard("Card", title, Place.Center(880, 940));
        var sprite = Pictures.Get(picture);
        card.AddRays(Place.Top(440, 290, 440, 440), Palette.Gold.WithAlpha(0.6f));
        // The height is fixed at 280 and the width follows the sprite's proportions, so one of 200
        // by 100 is drawn 560 wide.
        card.AddPicture("Picture", sprite, Place.Top(440, 290, 280 * sprite.Size.X / sprite.Size.Y, 280));
        popUp.contentText = card.AddText("Text", text, Place.Top(440, 580, 720, 200), TextStyle.Plain(52).Wrapped);
        popUp.buttonText = card.AddTextButton("Next", caption, Place.Top(440, 790, 460, 140), popUp.CloseMe)
            .Node.FindBelow<Label>();
        return popUp;
    }

    /// <summary>A modal card that loops a square clip, and offers its button after the given time.</summary>
    public static TutorialModule_VideoPanel AddVideoPanel(
        this Node canvas, string title, VideoClip clip, string text, float seconds)
    {
        var root = canvas.AddArea("VideoPanel", Place.Fill);
        root.AddDimmer("Dimmer");
        var card = root.AddCard("Card", title, Place.Center(880, 1260));
        var screen = card.AddPicture("Screen", "ui/well", Place.Top(440, 450, 660, 660)).Node;
        // The inset leaves 660 - 2 * 20 = 620 each way. It has no sprite of its own, and the
        // module receives it as videoImage.
        var video = screen.AddPicture("Video", (Sprite?)null, Place.Inset(20));
        card.AddText("Text", text, Place.Top(440, 870, 740, 130), TextStyle.Plain(50).Wrapped);
        root.Add(new VideoPlayer { Loops = true });
        // The OK button starts hidden, and the module gets both it and the delay.
        return root.AddModule(new TutorialModule_VideoPanel
        {
            buttonActivationDelay = seconds,
            videoSize = (540, 540),
            videoClip = clip,
            videoImage = video,
            timeBar = card.AddBar("Time", Place.Top(440, 980, 660, 44)),
            okButton = card.AddTextButton("OK", "OK", Place.Top(440, 1115, 420, 140)).Hidden().Node,
        });
    }
}
