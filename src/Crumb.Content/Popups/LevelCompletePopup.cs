/*
 * Builds the hidden screen that ends a level and returns its CompleteCanvas, which holds the
 * reward text and the Next button. The café's title, shop front and speciality are read once,
 * while the scene is built, so a later change to the café would not reach the card. The caller has
 * to register the returned panel with the scene's canvases.
 */
using UI.Complete;

namespace Crumb.Content;

/// <summary>The party at the end of a level.</summary>
public static class LevelCompletePopup
{
    private const float CardWidth = 900;

    public static CompleteCanvas Add(Scene scene, Cafe cafe)
    {
        scene.AddManager(new UncollectedReward());
        // The panel component is added to this area further down, not to the canvas around it.
        var root = scene.AddCanvas("LevelComplete", Layer.Celebrations).AddArea("Panel", Place.Fill);
        root.AddDimmer("Dimmer");
        root.AddRays(Place.Middle(540, 760, 2300, 2300), Palette.Gold);
        root.AddConfettiRain();

        var cardPlace = Place.Middle(540, 850, CardWidth, 880);
        var card = root.AddCard("Card", $"Level {cafe.Level} complete!", cardPlace);
        card.AddRays(Place.Top(CardWidth / 2, 350, 740, 640), Palette.Gold);
        card.AddPicture("Café", cafe.ShopFront, Place.Top(636, 320, 380, 430)).Node.PopIn(0.15f);
        ChefFigure.Add(card, Place.Top(256, 352, 280, 360), "cheer");
        var words = root.AddConfettiUnderWords(cardPlace, pieces: 90);
        words.AddPicture("Shelf", "ui/pill", Place.Top(CardWidth / 2, 570, 780, 100)).Node
            .AddText("Section", $"{cafe.Speciality} mastered!", Place.Inset(36, 0, 36, 0), TextStyle.Plain(50));

        // The delays run from left to right as 0.35, 0.55 and 0.75, although the middle star is
        // added last. The outer two lean by equal and opposite angles.
        AddStar(root, 320, 280, 190, 16, 0.35f);
        AddStar(root, 760, 280, 190, -16, 0.75f);
        AddStar(root, 540, 225, 250, 0, 0.55f);

        var panel = root.Add(new CompleteCanvas
        {
            coinText = words.AddReward(Place.Top(CardWidth / 2, 725, 640, 160)),
            nextButton = root.AddTextButton("Next", "Next", Place.Middle(540, 1400, 540, 170)),
        }).Hidden();
        panel.nextButton.Clicked.Add(panel.OnClickNextLevel);
        // Reaches from x 160 to 920, a little past the row of stars, which spans 225 to 855.
        root.AddTwinkles(Place.Middle(540, 250, 760, 280), perSecond: 5);
        return panel;
    }

    private static void AddStar(Node root, float x, float y, float size, float angle, float delay)
    {
        var star = root.AddPicture("Star", "ui/star", Place.Middle(x, y, size, size)).Node;
        star.Angle = angle;
        star.PopIn(delay);
    }
}
