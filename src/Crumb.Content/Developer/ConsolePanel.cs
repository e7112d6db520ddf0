/*
 * Lays out the debug console from a list of options. Add groups them by category, sizes the card
 * to fit and walks down it row by row, while AddRow gives an option a run button, an editable
 * field or a plain value. Clicks go to the one DebugConsole, which also holds the panel and the
 * status line.
 */
using Debugging;

namespace Crumb.Content;

/// <summary>The debug console's card: a heading for each category, a row for each option, and a line for what happened.</summary>
public static class ConsolePanel
{
    private const float Width = 940;
    private const float Head = 84;
    private const float Foot = 124;
    private const float HeadingHeight = 62;
    private const float RowHeight = 80;

    private static readonly Place ControlPlace = Place.From(1, 0.5f, -168, -2, 312, 62);

    public static void Add(Scene scene, IEnumerable<DebugOption> options)
    {
        var categories = options.GroupBy(option => option.Category).ToList();
        // Has to count the same steps as the loop below: one category of three options takes 84 +
        // 62 + 3 * 80 + 124 = 510.
        float height = Head + categories.Sum(category => HeadingHeight + category.Count() * RowHeight) + Foot;

        var root = scene.AddCanvas("Console", Layer.Console);
        var panel = root.AddDimmer("Panel");
        panel.Active = false;

        // Below the middle, so that the coins and diamonds stay in view.
        var card = panel.AddCard("Card", "Debug options", Place.Center(0, -100, Width, height));
        // The console sits on the canvas, outside the panel, so hiding the panel doesn't
        // deactivate it.
        var console = root.Add(new DebugConsole
        {
            panel = panel,
            status = card.AddText("Status", "", Place.From(0.5f, 0, 0, 76, Width - 120, 50), TextStyle.Plain(36)),
        });
        card.AddCloseButton(console.Close);

        float y = Head;
        foreach (var category in categories)
        {
            card.AddText("Heading", category.Key, Next(HeadingHeight, gap: 18), TextStyle.Soft(38).Left);
            foreach (var option in category)
                AddRow(card.AddPicture(option.Name, "ui/well", Next(RowHeight, gap: 4)).Node, option, console);
        }

        // Moves y to the bottom of the new box and leaves the gap above it: the first heading
        // takes y from 84 to 146 and spans 102 to 146.
        Place Next(float step, float gap)
        {
            y += step;
            return Place.Top(Width / 2, y - (step - gap) / 2, Width - 110, step - gap);
        }
    }

    private static void AddRow(Node row, DebugOption option, DebugConsole console)
    {
        row.Get<Image>().PixelsPerUnitMultiplier = 1.6f;
        row.AddText("Name", option.Name, Place.Inset(26, 6, 340, 0), TextStyle.Plain(40).Left);
        if (option.IsCommand)
        {
            row.AddTextButton("Control", "Run", ControlPlace, () => console.Run(option), "blue");
            return;
        }

        var box = option.IsEditable ? AddPill(row, "Control", Color.White) : row.AddArea("Control", ControlPlace);
        var field = box.Add(new DebugField
        {
            option = option,
            highlight = AddPill(row, "Highlight", Palette.Gold),
            text = row.AddArea("Value", ControlPlace).AddText("Text", "", Place.Inset(24, 0, 24, 0), TextStyle.Plain(38)),
        });
        if (!option.IsEditable)
            return;

        // Only editable rows get here; their pill has the Image that a bare area lacks.
        box.Get<Image>().TakesHits = true;
        box.Add(new Button()).Clicked.Add(() => console.Edit(field));
    }

    private static Node AddPill(Node row, string name, Color tint)
    {
        var pill = row.AddPicture(name, "ui/pill", ControlPlace, tint);
        pill.PixelsPerUnitMultiplier = pill.Sprite!.Size.Y / ControlPlace.Size.Y;
        return pill.Node;
    }
}
