namespace Crumb.Engine;

public interface ISocialPlatform
{
    bool IsInitialized { get; }

    /// <param name="finished">Called whether or not it worked.</param>
    void Initialize(Action finished);

    /// <summary>Reports that the player has opened the game.</summary>
    void ActivateApp();
}
