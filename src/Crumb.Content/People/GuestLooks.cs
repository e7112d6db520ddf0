/*
 * Lists the guests as data: colours, plus two functions that add the headgear and clothes to a
 * mesh. GuestModels reads the list once and builds a set of meshes for each guest and colouring,
 * calling Head on a finished skull and Outfit on a finished torso. The functions draw with the
 * extension methods of Hairdos, Headwear and Outfits.
 */
using static Crumb.Engine.Color;

namespace Crumb.Content;

/// <summary>The café's regulars.</summary>
internal static class GuestLooks
{
    /// <summary>
    /// Declared above the list because static initialisers run in order; below it, guests would be
    /// given an unset colour.
    /// </summary>
    private static readonly Color Denim = Hex(0x4a6cb3);
    private static readonly Color Charcoal = Hex(0x4b4660);

    /// <summary>
    /// A guest's position decides its id in GuestModels.Build, which takes the entry at id - 1, so
    /// reordering the list changes who an id stands for. Accent is passed by position as the fourth
    /// argument. Head and Outfit should take hair, top and accent from their look parameter, since
    /// they run again for each recoloured copy; a colour written out in them, such as the gold
    /// backpack, stays the same in all.
    /// </summary>
    public static IReadOnlyList<GuestLook> All { get; } =
    [
        new(Skin: Hex(0xffdcc0), Hair: Hex(0xffcd4f), Top: Hex(0xff8a4c), Palette.Cherry, Legs: White, Shoes: Palette.Cherry)
        {
            // Each entry in Changes replaces hair, top and accent, in that order, and leaves skin,
            // legs and shoes alone. Here the first one gives hair 0xd9622b, a skirt of 0x58b6f0
            // and white ribbons, still with cherry shoes. With the look itself in front, two
            // changes make three colourings, which Build goes through in turn.
            HasLashes = true,
            Head = (head, look) => head.Fringe(look.Hair).Pigtails(look.Hair, look.Accent),
            Outfit = (body, look) => body.Skirt(look.Top).Collar(White).Buttons(White),
            Changes = [(0xd9622b, 0x58b6f0, 0xffffff), (0x7a4a30, 0xf9779f, 0xffc93c)],
        },
        new(Skin: Hex(0xf5c299), Hair: Hex(0x7a4526), Top: Hex(0x3f9cf0), Palette.Cherry, Legs: Charcoal, Shoes: White)
        {
            Stripes = White,
            Head = (head, look) => head.Crop(look.Hair).Cap(look.Accent, Palette.Gold).Freckles(),
            Outfit = (body, _) => body.Backpack(Palette.Gold),
            Changes = [(0xe0a23c, 0xee5a52, 0x3f7fe0), (0x35304d, 0xff9a3c, 0x43b05c)],
        },
        new(Skin: Hex(0xb0734c), Hair: Hex(0x4a3234), Top: Hex(0x35c7a4), Palette.Gold, Legs: Hex(0xb0734c), Shoes: Palette.Gold)
        {
            HasLashes = true,
            Head = (head, look) => head.Parting(look.Hair).Puffs(look.Hair).Bow(look.Accent).Earrings(Palette.Gold),
            Outfit = (body, look) => body.Skirt(look.Top).Collar(look.Accent),
            Changes = [(0x6e3a2a, 0xf2608c, 0xffffff), (0x55356e, 0xffc933, 0x6fd6f5)],
        },
        new(Skin: Hex(0xffd6c2), Hair: Hex(0xe4e0f2), Top: Hex(0xa981e8), Hex(0xc2457a), Legs: Hex(0xf0d9cc), Shoes: Charcoal)
        {
            Head = (head, look) => head.Parting(look.Hair).Bun(look.Hair, look.Accent).Glasses(look.Accent),
            Outfit = (body, look) => body.Skirt(look.Accent).Collar(White).Buttons(Palette.Gold),
            Changes = [(0xa9a4b0, 0xf58a7a, 0x2a8c96), (0xf5b8d2, 0x62c49a, 0x6f4aa8)],
        },
        new(Skin: Hex(0xe8ae85), Hair: Hex(0xf4f1ec), Top: Hex(0x4f9a62), Hex(0xf7dc94), Legs: Hex(0x8a6244), Shoes: Palette.Ink)
        {
            Head = (head, look) => head.Crop(look.Hair).Boater(look.Accent, Palette.Cherry).Moustache(look.Hair),
            Outfit = (body, _) => body.Bib(White).BowTie(Palette.Cherry),
            Changes = [(0x5c3a28, 0x4a6cb3, 0xfffaf0), (0xa9a4b0, 0xa8465e, 0x565070)],
        },
        new(Skin: Hex(0xffe0bd), Hair: Hex(0x35304d), Top: Hex(0x3c4f94), Hex(0xf2608c), Legs: Charcoal, Shoes: Palette.Cherry)
        {
            Stripes = White,
            HasLashes = true,
            Head = (head, look) => head.Bob(look.Hair).Beret(look.Accent),
            Outfit = (body, look) => body.Skirt(look.Top).Scarf(look.Accent),
            Changes = [(0xa5482c, 0x2f9c7c, 0xffc93c), (0xf2d488, 0xe04858, 0x4a6cb3)],
        },
        new(Skin: Hex(0xffcfae), Hair: Hex(0xe0702e), Top: Hex(0xe8504f), Hex(0x2fb0bd), Legs: Denim, Shoes: Hex(0x8a5436))
        {
            Head = (head, look) => head.Crop(look.Hair).Beard(look.Hair).Beanie(look.Accent, Palette.Cream),
            Outfit = (body, _) => body.Bib(Denim).Buttons(Palette.Gold),
            Changes = [(0x5c3a28, 0x7cc454, 0xf5a623), (0xe6b858, 0xfff3df, 0xe04858)],
        },
        new(Skin: Hex(0xcf9160), Hair: Hex(0x4a2c20), Top: Hex(0xffc933), Hex(0x9b78f5), Legs: Denim, Shoes: White)
        {
            Head = (head, look) => head.Crop(look.Hair).Quiff(look.Hair).Headphones(look.Accent),
            Outfit = (body, look) => body.Scarf(look.Top).Buttons(White),
            Changes = [(0x3f6fd0, 0xf26a5a, 0xffffff), (0x35304d, 0x45c2e0, 0xff8a4c)],
        },
    ];
}
