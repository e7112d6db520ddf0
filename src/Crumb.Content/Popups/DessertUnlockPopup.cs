/*
 * Builds the hidden celebration screen for a new dessert and returns its panel, which the caller
 * registers with the scene's canvases. Dimmer, rays, card and confetti go in from back to front,
 * and the parts that differ between desserts are handed to a CakeUnlockCanvas. The picture starts
 * without a sprite and the name without text, so both wait to be filled in play.
 */
using UI.Game;

namespace Crumb.Content;

/// <summary>A new dessert in the limelight.</summary>
public static class DessertUnlockPopup
{
    private const float CardWidth = 860;

    public static CakeUnlockCanvas Add(Scene scene)
    {
        var root = scene.AddCanvas("DessertUnlock", Layer.Celebrations);
        root.AddDimmer("Dimmer");
        var content = root.AddArea("Content", Place.Fill);
        content.AddRays(Place.Middle(540, 780, 2000, 2000), Palette.Gold.WithAlpha(0.8f));

        var cardPlace = Place.Middle(540, 830, CardWidth, 900);
        var card = content.AddCard("Card", "New dessert!", cardPlace);
        var stage = card.AddArea("Stage", Place.Top(CardWidth / 2, 345, 470, 470));
        stage.AddRays(Place.Center(700, 700), Palette.Gold);
        var floating = stage.AddArea("Floating", Place.Fill);
        floating.Bob(16, 2.2f);
        var icon = floating.AddPicture("Dessert", (Sprite?)null, Place.Fill);
        // At zero scale the picture stays out of sight until something scales it up; the bobbing
        // sits on its parent node.
        icon.Node.LocalScale = Vector3.Zero;
        stage.AddTwinkles(Place.Center(640, 440), perSecond: 5, burst: 6);

        // The confetti grows in with the card.
        var front = content.AddConfettiUnderWords(cardPlace, pieces: 45);

        var panel = root.Add(new CakeUnlockCanvas
        {
            contentRect = content,
            iconImage = icon,
            itemNameText = front.AddText("Name", "", Place.Top(CardWidth / 2, 635, 740, 100), TextStyle.Plain(76)),
            earningsText = front.AddReward(Place.Top(CardWidth / 2, 765, 560, 130)),
            continueButton = content.AddTextButton("Continue", "Continue", Place.Middle(540, 1400, 540, 170)),
        }).Hidden();
        // Wired only now, because the handler is a method of the panel that the initializer above
        // was still building.
        panel.continueButton.Clicked.Add(panel.CloseCanvas);
        return panel;
    }
}
