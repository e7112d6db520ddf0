namespace Crumb.Content;

/// <summary>How a figure differs from its rest pose. Clips that share a pose join without a jump.</summary>
internal sealed class Pose(params (string Bone, Channel Channel, float Value)[] parts)
{
    public IReadOnlyList<(string Bone, Channel Channel, float Value)> Parts => parts;

    public static Pose operator +(Pose first, Pose second) => new([.. first.Parts, .. second.Parts]);

    /// <summary>Shows a part that is hidden at rest, in the place of one that is not.</summary>
    public static Pose Swap(string usual, string shown) => new((usual, Channel.Visible, 0), (shown, Channel.Visible, 1));
}
