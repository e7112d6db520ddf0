/*
 * Lets tests work the task panel by pointer and read its rows back as text; open it with OpenTasks
 * before tapping in it.
 */
using Crumb.Content;
using DailyLogin;
using DailyLogin.Achievements;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    /// <summary>
    /// Found even while its node is inactive.
    /// </summary>
    public DailyLoginPanel TaskPanel => Find<DailyLoginPanel>();

    /// <summary>The task panel's rows from top to bottom, with "+" before those that are done.</summary>
    public string[] TaskRows =>
    [
        .. TaskPanel.contentRect.FindAllBelow<AchievementSlot>()
            .OrderByDescending(row => row.Node.Position.Y)
            .Select(row => (row.backgroundImage.Sprite == row.completedSprite ? "+" : "") + row.taskName.Text),
    ];

    public void OpenTasks()
    {
        Tap(TaskButton.Name);
        Wait(0.2f);
    }

    public void TapInTasks(string name)
    {
        // Searches only the panel's own nodes, and throws if none has the name.
        Tap(TaskPanel.Node.Subtree().First(node => node.Name == name));
        Wait(0.2f);
    }
}
