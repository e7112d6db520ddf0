namespace Crumb.Engine;

/// <summary>Keeps a second copy of the game out of the data folder, which the two would write over each other in.</summary>
public interface IFolderLock
{
    /// <summary>
    /// Whether this game may write in the folder. Where the folder has been made again since the game took it, it takes
    /// the new one first; once another copy of the game has it, this one may never write there again. Any thread may ask.
    /// </summary>
    bool Hold();
}
