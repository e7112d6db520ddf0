/*
 * Lays six lines of counters on a plate and hands their labels to a TestManager on the same node;
 * two local functions place the text by row number.
 */
namespace Crumb.Content;

/// <summary>The test counters, on a see-through plate in the corner of the café. It takes no hits.</summary>
public static class CounterPanel
{
    private const float Width = 310;
    private const float LineHeight = 32;
    private const float Margin = 18;

    public static void Add(Scene scene)
    {
        // Six lines of 32 and two margins of 18 make 228; a further row needs a larger count here.
        var place = Place.Bottom(Width / 2 + 12, 856, Width, 6 * LineHeight + 2 * Margin);
        var plate = scene.AddCanvas("Counters", Layer.Hud).AddPicture("Plate", "ui/well", place, Palette.Dusk).Node;
        var style = new TextStyle(27, Palette.Cream).Left;
        plate.Add(new TestManager
        {
            timerText = Line(0, "Timer: 0"),
            buyButtonCountClickText = Line(1, "BuyButtonCount: 0"),
            buyBTNSHarcananText = Line(2, "Harcanan: 0"),
            mergeCountText = Line(3, "MergeCount: 0"),
            StoreTiklandiText = Number(4, "Store buys:"),
            buyButtonStoreHARCANANText = Number(5, "Store total:"),
        });

        Label Line(int row, string text, float indent = 0)
        {
            float y = Margin + (row + 0.6f) * LineHeight;
            var line = Place.Top((Width + indent) / 2, y, Width - 2 * Margin - indent, LineHeight);
            return plate.AddText("Line", text, line, style);
        }

        // Only the number's label is returned, so changing it leaves the caption alone. The indent
        // starts it at 178 instead of 18.
        Label Number(int row, string caption)
        {
            Line(row, caption);
            return Line(row, "0", indent: 160);
        }
    }
}
