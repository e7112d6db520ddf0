using Debugging;
using Items.ItemHolders;

namespace Crumb.Content;

/// <summary>What developer mode adds to the scenes. Without it none of this is built.</summary>
public static class DeveloperTools
{
    public static void AddLevelTools(this Scene scene)
    {
        if (!App.DeveloperMode)
            return;

        CounterPanel.Add(scene);
        ConsolePanel.Add(scene, DebugOption.Of(scene.FindAllBelow<ItemHolder>(includeInactive: true).Single()._debuggerOptions));
    }

    public static void AddHomeTools(this Scene scene)
    {
        if (App.DeveloperMode)
            ConsolePanel.Add(scene, DebugOption.Of(new SROptions()).Where(option => !option.NeedsLevel));
    }
}
