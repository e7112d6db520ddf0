namespace Crumb.Content;

/// <summary>What sets one guest apart from the others.</summary>
internal sealed record GuestLook(Color Skin, Color Hair, Color Top, Color Legs, Color Shoes)
{
    /// <summary>Hair, hats and whatever else is on the head, built about its middle.</summary>
    public required Action<MeshBuilder, GuestLook> Head { get; init; }

    /// <summary>What is worn over the top, built up from the hips.</summary>
    public required Action<MeshBuilder, GuestLook> Outfit { get; init; }

    public Color? Stripes { get; init; }

    public bool HasLashes { get; init; }
}
