/*
 * Holds a template for each kind of box. Their delegates go through Plain or Timed, which add a
 * rules component to a node from Build, so each box gets its own rules while the two clips are
 * shared. A box starts with the landing clip, which leads into the looping one.
 */
using Assets.Scripts.Items;

namespace Crumb.Content;

/// <summary>The boxes that land in cells. The rules scale and shake the root, so the clips move only the picture.</summary>
public static class GiftBoxes
{
    /// <summary>
    /// The clips find the picture's node by this name, so Build must use it too.
    /// </summary>
    private const string Body = "Box";
    private const float AdBoxLife = 30;

    /// <summary>
    /// The picture falls until 0.22 s, is squashed to 1.22 by 0.74 at 0.3 s, then settles at 1.
    /// </summary>
    private static readonly Clip Land = new Clip("land", 0.6f) { Next = "beckon" }
        .Ramp(Body, Channel.Y, (0, 130), (0.1f, 96), (0.22f, 0), (0.6f, 0))
        .Key(Body, Channel.ScaleX, (0, 0.3f), (0.2f, 0.88f), (0.3f, 1.22f), (0.44f, 0.95f), (0.6f, 1))
        .Key(Body, Channel.ScaleY, (0, 0.3f), (0.2f, 1.12f), (0.3f, 0.74f), (0.44f, 1.07f), (0.6f, 1));

    /// <summary>
    /// The keys start at 1.3 s, so the box rests first, and end at the resting values, so the loop
    /// has no jump.
    /// </summary>
    private static readonly Clip Beckon = new Clip("beckon", 2.4f) { Loops = true }
        .Key(Body, Channel.Roll, (1.5f, 0), (1.62f, 7), (1.78f, -7), (1.94f, 5), (2.1f, -3), (2.25f, 0))
        .Key(Body, Channel.ScaleY, (1.3f, 1), (1.5f, 0.92f), (1.7f, 1.08f), (2.25f, 1));

    public static Template Free { get; } = new("GiftBox", () => Plain("GiftBox", "ui/gift-box", new Package()));

    public static Template Store { get; } = new("StoreBox", () => Plain("StoreBox", "boxes/store", new PackageShop()));

    public static Template StoreAd { get; } = new("StoreAdBox", () => Plain("StoreAdBox", "boxes/store", new PackageShopAD()));

    public static Template Rewarded { get; } = new("RewardedBox", () => Timed("RewardedBox", "boxes/rewarded", timer =>
        new PackageAds { timer = timer, lifeTime = AdBoxLife, orange = Color.Hex(0xff9f2e), red = Palette.Cherry }));

    public static Template Coins { get; } = new("CoinBox", () => Timed("CoinBox", "boxes/coins", timer =>
        new PackageAdsCoin { timer = timer, lifeTime = AdBoxLife }));

    private static Node Plain(string name, string picture, GiftBox rules)
    {
        var box = Build(name, picture, Place.Center(0, 2, 152, 152));
        box.Add(rules);
        return box;
    }

    /// <summary>
    /// The rules need the timer's image, which exists only once the box is built, so they come as a
    /// function. AddBar gives an empty fill, hence the 1.
    /// </summary>
    private static Node Timed(string name, string picture, Func<Image, AdGiftBox> rules)
    {
        var box = Build(name, picture, Place.Center(0, 10, 122, 122));
        var timer = box.AddBar("Timer", Place.Center(0, -51, 116, 26), Palette.Green);
        timer.FillAmount = 1;
        box.Add(rules(timer));
        return box;
    }

    private static Node Build(string name, string picture, Place place)
    {
        var box = Place.Center(BoardLayout.CellSize, BoardLayout.CellSize).Make(name);
        // Clear but open to hits, so the whole cell responds and not just the smaller picture.
        box.Add(new Image { Color = Color.Clear, TakesHits = true });
        box.AddPicture(Body, picture, place with { Pivot = new(0.5f, 0.14f) });
        box.Add(new Animator { Clips = [Land, Beckon], StartsWith = Land.Name });
        return box;
    }
}
