/*
 * Builds a popup that starts hidden and whose button only hides it again, so showing it is up to
 * whoever holds the returned node.
 */
namespace Crumb.Content;

/// <summary>The chef's word to a player who has finished the last café that is open.</summary>
public static class TeaserPopup
{
    public static Node Add(Scene scene)
    {
        var root = scene.AddCanvas("Teaser", Layer.Celebrations);
        root.AddDimmer("Dimmer");
        root.AddRays(Place.Middle(540, 800, 1700, 1700), Palette.Gold.WithAlpha(0.7f));
        root.AddConfettiRain();

        var card = root.AddCard("Card", "Bravo, chef!", Place.Middle(540, 880, 920, 840));
        // Levels count from 1 but the list from 0, so a teaser level of 5 would read index 4.
        card.AddPicture("Café", Cafe.All[MapSelect.TeaserLevel - 1].ShopFront, Place.Top(650, 320, 380, 430));
        ChefFigure.Add(card, Place.Top(260, 330, 330, 424), "wave");
        card.AddPicture("Speech", "ui/row", Place.Top(460, 650, 820, 240)).Node.AddText(
            "Words", "All five cafés are a triumph!\nI'm off to Turkey to find recipes\nfor our next one. Coming soon!",
            Place.Inset(30), TextStyle.Plain(48));
        root.AddTextButton("Done", "Can't wait!", Place.Middle(540, 1400, 520, 160), () => root.Active = false);
        root.Active = false;
        return root;
    }
}
