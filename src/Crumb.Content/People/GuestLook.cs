namespace Crumb.Content;

/// <summary>What sets one guest apart from the others.</summary>
internal sealed record GuestLook(Color Skin, Color Hair, Color Top, Color Accent, Color Legs, Color Shoes)
{
    /// <summary>Hair, hats and whatever else is on the head, built about its middle.</summary>
    public required Action<MeshBuilder, GuestLook> Head { get; init; }

    /// <summary>What is worn over the top, built up from the hips.</summary>
    public required Action<MeshBuilder, GuestLook> Outfit { get; init; }

    /// <summary>Other colours for the same guest, who may well be in the café twice.</summary>
    public required (uint Hair, uint Top, uint Accent)[] Changes { get; init; }

    public Color? Stripes { get; init; }

    public bool HasLashes { get; init; }

    public IEnumerable<GuestLook> Colorings => Changes
        .Select(to => this with { Hair = Color.Hex(to.Hair), Top = Color.Hex(to.Top), Accent = Color.Hex(to.Accent) })
        .Prepend(this);
}
