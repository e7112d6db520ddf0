/*
 * Draws a task's name, icon and colours as they are when Initialize is called. It doesn't follow
 * the task afterwards, so a later change shows only after another call.
 */
namespace DailyLogin.Achievements;

/// <summary>One task's row in the panel.</summary>
public sealed class AchievementSlot : Component
{
    public required Label taskName;
    public required Image taskIconImage;
    public required Image backgroundImage;
    public required Sprite defaultSprite;
    public required Sprite completedSprite;
    public required Color defaultFontColor;
    public required Color completedFontColor;

    public void Initialize(AchievementTaskBase task)
    {
        // Read once, so the background and the font colour agree.
        bool isDone = task.AreConditionsSatisfied();
        taskIconImage.Sprite = task.taskIcon;
        backgroundImage.Sprite = isDone ? completedSprite : defaultSprite;
        taskName.Text = task.name;
        taskName.Color = isDone ? completedFontColor : defaultFontColor;
    }
}
