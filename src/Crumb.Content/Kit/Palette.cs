/*
 * Holds the colours that text, scenes and effects share, so a change to one shows wherever it is
 * used.
 */
namespace Crumb.Content;

public static class Palette
{
    /// <summary>
    /// TextStyle uses it both to fill plain text and to outline white text, so it has to stand out
    /// from both cream and white.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x5a3222);
    public static readonly Color SoftInk = Color.Hex(0x96623a);
    public static readonly Color Cream = Color.Hex(0xfff3df);
    public static readonly Color Wood = Color.Hex(0xd29c66);
    public static readonly Color Mint = Color.Hex(0x8fd9c4);
    public static readonly Color Pink = Color.Hex(0xf9779f);
    public static readonly Color Cherry = Color.Hex(0xec4559);
    public static readonly Color Sky = Color.Hex(0x62b2f2);
    public static readonly Color Gold = Color.Hex(0xffc93c);

    /// <summary>Means the main action.</summary>
    public static readonly Color Green = Color.Hex(0x5fc143);

    /// <summary>Laid over the screen behind a popup.</summary>
    public static readonly Color Dusk = Color.Hex(0x3a1c14, 0.68f);
}
