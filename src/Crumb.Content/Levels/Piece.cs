/*
 * Gives one template whose Build makes a cell-sized node with its children in a fixed order:
 * doily, glow, body, then number, wanted mark and cooldown bar. Several pictures start without a
 * sprite, and ItemMonoBase holds the references through which they can be filled in.
 */
namespace Crumb.Content;

/// <summary>A dessert on the board. One template serves them all; the definition fills in the pictures.</summary>
public static class Piece
{
    private const float Picture = 146;
    /// <summary>
    /// The sprite has a margin on either side, so the square grows by twice that share to keep the
    /// drawn shape at the size of Picture.
    /// </summary>
    private const float Halo = Picture * (1 + 2 * VectorSprite.Margin);
    private const float Glow = Halo * 1.12f;

    private static readonly Clip Plop = new Clip("plop", 0.45f)
        .Key(Clip.Self, Channel.ScaleX, (0, 0.9f), (0.14f, 1.28f), (0.26f, 0.92f), (0.36f, 1.04f), (0.45f, 1))
        .Key(Clip.Self, Channel.ScaleY, (0, 1.2f), (0.14f, 1.08f), (0.22f, 0.88f), (0.34f, 1.07f), (0.45f, 1));

    public static Template Template { get; } = new("Piece", Build);

    // The rules take the rest height from the first child and make the third hop.
    private static Node Build()
    {
        var piece = Place.Center(BoardLayout.CellSize, BoardLayout.CellSize).Make("Piece");
        piece.Add(new Image { Color = Color.Clear, TakesHits = true });
        piece.Add(new Group());
        var doily = piece.AddPicture("Doily", "board/doily", Place.Center(136, 136));
        var glow = piece.AddPicture("Glow", (Sprite?)null, Place.Center(Glow, Glow), Color.Hex(0xffa51f)).Hidden();
        // Must stay the third child. The outline and the dessert hang from it, so they hop and
        // squash together.
        var body = piece.AddArea("Body", Place.Center(Picture, Picture));
        body.Play(Plop);
        piece.Add(new ItemMonoBase
        {
            background = doily,
            glow = glow,
            outline = body.AddPicture("Outline", (Sprite?)null, Place.Center(Halo, Halo), Color.Hex(0xffe14d)).Hidden(),
            tileIcon = body.AddPicture("Dessert", (Sprite?)null, Place.Fill),
            levelNumber = piece.AddPicture("Number", (Sprite?)null, Place.Center(52, -51, 56, 56)),
            readyIcon = piece.AddPicture("Wanted", (Sprite?)null, Place.Center(-50, 50, 58, 58)).Hidden(),
            coolDown = AddCooldownBar(piece),
        });
        return piece;
    }

    private static Image AddCooldownBar(Node piece)
    {
        var fill = piece.AddBar("Cooldown", Place.Center(-23, -56, 94, 28), Palette.Green);
        // Hides the track, and the fill with it; showing the bar means activating the fill's
        // parent.
        fill.Node.Parent!.Active = false;
        return fill;
    }
}
