namespace Debugging;

/// <summary>Where the debug console shows a value. It follows the game, except while it is being typed into.</summary>
public sealed class DebugField : Component
{
    public required DebugOption option;
    public required Label text;

    /// <summary>Shown while the field is being typed into.</summary>
    public required Node highlight;

    /// <summary>What has been typed so far; none while the field is not being typed into.</summary>
    public string? Draft { get; set; }

    protected override void OnLateFrame()
    {
        highlight.Active = Draft != null;
        text.Text = Draft is null ? option.Value : Draft + "_";
    }
}
