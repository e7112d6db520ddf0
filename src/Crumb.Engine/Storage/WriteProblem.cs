namespace Crumb.Engine;

/// <summary>Why the disk refused to take a store's file.</summary>
public enum WriteProblem
{
    DiskFull,

    /// <summary>The folder or its disk may only be read.</summary>
    ReadOnly,

    /// <summary>Another copy of the game has the folder, so this one writes no more.</summary>
    Shared,
    Other,
}

internal static class WriteProblems
{
    // The system's own numbers for these, as the runtime passes them on: Linux's and macOS's, then Windows'.
    private static readonly int[] Full = [28, 69, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    private static readonly int[] Locked = [30, unchecked((int)0x80070013)];

    public static WriteProblem Of(Exception exception) => exception switch
    {
        UnauthorizedAccessException => WriteProblem.ReadOnly,
        _ when Full.Contains(exception.HResult) => WriteProblem.DiskFull,
        _ when Locked.Contains(exception.HResult) => WriteProblem.ReadOnly,
        _ => WriteProblem.Other,
    };
}
