/*
 * Lays the rows out anew whenever OnLateFrame runs, from their current heights, so nothing has to
 * report a change.
 */
namespace Crumb.Engine;

/// <summary>Stacks the node's active children from its top, and makes the node just tall enough for them.</summary>
public sealed class Column : Component
{
    public float Spacing { get; init; }

    public (float Top, float Bottom) Padding { get; init; }

    protected internal override void OnLateFrame()
    {
        float used = Padding.Top;
        // Zero until a row has been placed, so spacing falls only between rows.
        float gap = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not RectNode { Active: true, IsMarked: false } row)
                continue;

            used += gap;
            row.AnchorMin = row.AnchorMin with { Y = 1 };
            row.AnchorMax = row.AnchorMax with { Y = 1 };
            // With 10 used, a row 40 tall and its pivot at 0.5, y is -10 - 20 = -30.
            row.AnchoredPosition = row.AnchoredPosition with { Y = -used - row.SizeDelta.Y * (1 - row.Pivot.Y) };
            used += row.SizeDelta.Y;
            gap = Spacing;
        }

        RectNode.SizeDelta = RectNode.SizeDelta with { Y = used + Padding.Bottom };
    }
}
