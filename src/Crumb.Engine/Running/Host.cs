namespace Crumb.Engine;

/// <summary>Everything a run takes from the world outside it. The window and the tests each supply their own.</summary>
public sealed record Host
{
    /// <summary>Where the save file and the preferences live.</summary>
    public required string DataFolder { get; init; }

    public required ILog Log { get; init; }

    /// <summary>Absent where nothing else could write in the folder.</summary>
    public IFolderLock? FolderLock { get; init; }

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Environment.TickCount;

    public bool DeveloperMode { get; init; }

    /// <summary>Absent when nothing can be heard.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Absent when nothing is drawn; a scene then loads in one frame.</summary>
    public IPicturePreloader? Pictures { get; init; }

    public ServiceSet Services { get; init; } = new();

    /// <summary>How the save's files are put in the old ones' places; a test stands in for a system that misbehaves.</summary>
    public FileReplacement Files { get; init; } = FileReplacement.Default;
}
