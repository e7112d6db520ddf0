using static Crumb.Engine.Color;

namespace Crumb.Content;

/// <summary>The café's regulars.</summary>
internal static class GuestLooks
{
    private static readonly Color Denim = Hex(0x4a6cb3);
    private static readonly Color Charcoal = Hex(0x4b4660);

    public static IReadOnlyList<GuestLook> All { get; } =
    [
        new(Skin: Hex(0xffdcc0), Hair: Hex(0xffcd4f), Top: Hex(0xff8a4c), Legs: White, Shoes: Palette.Cherry)
        {
            HasLashes = true,
            Head = (head, look) => head.Fringe(look.Hair).Pigtails(look.Hair, Palette.Cherry),
            Outfit = (body, look) => body.Skirt(look.Top).Collar(White).Buttons(White),
        },
        new(Skin: Hex(0xf5c299), Hair: Hex(0x7a4526), Top: Hex(0x3f9cf0), Legs: Charcoal, Shoes: White)
        {
            Stripes = White,
            Head = (head, look) => head.Crop(look.Hair).Cap(Palette.Cherry, Palette.Gold).Freckles(),
            Outfit = (body, _) => body.Backpack(Palette.Gold),
        },
        new(Skin: Hex(0xb0734c), Hair: Hex(0x4a3234), Top: Hex(0x35c7a4), Legs: Hex(0xb0734c), Shoes: Palette.Gold)
        {
            HasLashes = true,
            Head = (head, look) => head.Parting(look.Hair).Puffs(look.Hair).Bow(Palette.Gold).Earrings(Palette.Gold),
            Outfit = (body, look) => body.Skirt(look.Top).Collar(Palette.Gold),
        },
        new(Skin: Hex(0xffd6c2), Hair: Hex(0xe4e0f2), Top: Hex(0xa981e8), Legs: Hex(0xf0d9cc), Shoes: Hex(0x6f4aa8))
        {
            Head = (head, look) => head.Parting(look.Hair).Bun(look.Hair, Palette.Pink).Glasses(Hex(0xc2457a)),
            Outfit = (body, look) => body.Skirt(look.Shoes).Collar(White).Buttons(Palette.Gold),
        },
        new(Skin: Hex(0xe8ae85), Hair: Hex(0xf4f1ec), Top: Hex(0x4f9a62), Legs: Hex(0x8a6244), Shoes: Palette.Ink)
        {
            Head = (head, look) => head.Crop(look.Hair).Boater(Hex(0xf7dc94), Palette.Cherry).Moustache(look.Hair),
            Outfit = (body, _) => body.Bib(White).BowTie(Palette.Cherry),
        },
        new(Skin: Hex(0xffe0bd), Hair: Hex(0x35304d), Top: White, Legs: Charcoal, Shoes: Palette.Cherry)
        {
            Stripes = Hex(0x3c4f94),
            HasLashes = true,
            Head = (head, look) => head.Bob(look.Hair).Beret(Hex(0xf2608c)),
            Outfit = (body, _) => body.Skirt(Hex(0x3c4f94)).Scarf(Hex(0xf2608c)),
        },
        new(Skin: Hex(0xffcfae), Hair: Hex(0xe0702e), Top: Hex(0xe8504f), Legs: Denim, Shoes: Hex(0x8a5436))
        {
            Head = (head, look) => head.Crop(look.Hair).Beard(look.Hair).Beanie(Hex(0x2fb0bd), Palette.Cream),
            Outfit = (body, _) => body.Bib(Denim).Buttons(Palette.Gold),
        },
        new(Skin: Hex(0xcf9160), Hair: Hex(0x4a2c20), Top: Hex(0xffc933), Legs: Denim, Shoes: White)
        {
            Head = (head, look) => head.Crop(look.Hair).Quiff(look.Hair).Headphones(Hex(0x8f6bf0), Hex(0xb9a2ff)),
            Outfit = (body, _) => body.Scarf(Hex(0xf5a623)).Buttons(White),
        },
    ];
}
