/*
 * Builds the popup hidden: a dimmed root carries the panel component, which holds the card's
 * reward picture and amount, both left empty here.
 */
using DailyLogin.Achievements;

namespace Crumb.Content;

/// <summary>The popup that celebrates a single reward.</summary>
internal static class CongratsPanel
{
    public static AchievementCongratsPanel Add(Node canvas)
    {
        var root = canvas.AddDimmer("CongratsPanel");
        var card = root.AddCard("Card", "Well done!", Place.Center(800, 860));
        card.AddRays(Place.Top(400, 330, 480, 480), Palette.Gold);
        var panel = root.Add(new AchievementCongratsPanel
        {
            rewardImage = card.AddPicture("Reward", (Sprite?)null, Place.Top(400, 330, 260, 260)),
            rewardAmount = card.AddText("Amount", "", Place.Top(400, 540, 600, 110), TextStyle.Outlined(96)),
        }).Hidden();
        // Added after the panel because the button needs the panel's CloseCanvas as its action.
        card.AddTextButton("Close", "Lovely!", Place.Top(400, 710, 420, 140), panel.CloseCanvas);
        return panel;
    }
}
