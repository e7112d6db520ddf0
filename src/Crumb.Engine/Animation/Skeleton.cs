namespace Crumb.Engine;

/// <summary>A cut-out character: pictures nested as bones. A higher track overrides a lower where both move a bone.</summary>
public sealed class Skeleton : Rig
{
    /// <summary>Replaces whatever the track plays. An animation that doesn't loop holds its last frame.</summary>
    public void Play(int track, string animation, bool loop) => Start(track, animation, loop);

    public string? Current(int track) => Playing(track)?.Name;
}
