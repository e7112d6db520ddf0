/*
 * Handles the panel's two tabs: which one is selected, how the frame around the list looks, and
 * which tab carries a news dot. SwitchMenu sets isLevelTasks and redraws through UpdateTasks,
 * which calls ConfigureMenuAppearance.
 */
using DailyLogin.Achievements;

namespace DailyLogin;

public sealed partial class DailyLoginPanel
{
    public const int DailyTab = 0;
    public const int LevelTab = 1;

    /// <summary>The selected tab, which is kept between openings.</summary>
    public bool isLevelTasks = true;

    public required Image menuBackground;
    public required Sprite dailyTasksMenu;
    public required Sprite levelTasksMenu;
    public required Image menuHeaderImage;
    public required Sprite dailyTasksMenuHeader;
    public required Sprite levelTasksMenuHeader;
    public required Image doneIcon;
    public required Sprite dailyDoneSprite;
    public required Sprite levelDoneSprite;

    /// <summary>A tab is a button only while it is not selected; the selected one is part of the background.</summary>
    public required Button dailyTaskDisabledButton;
    public required Button levelTaskDisabledButton;
    public required Image dailyGoalIcon;
    public required Image levelGoalIcon;
    public required Image dailyNotificationImage;
    public required Image levelNotificationImage;

    public void SwitchMenu(int id)
    {
        // An id other than LevelTab selects the daily tab.
        isLevelTasks = id == LevelTab;
        UpdateTasks();
    }

    /// <summary>
    /// A missing or claimed list has no news; otherwise one finished task that the player hasn't
    /// seen is enough.
    /// </summary>
    private static bool HasNews(AchievementBase? list) =>
        list is { IsRewardCollected: false } && list.Tasks.Any(task => task.IsCompleted && !task.IsShowed);

    /// <summary>
    /// Must run before PopulateTasks marks finished tasks as seen. That way a dot still shows in
    /// the redraw that first lists the task.
    /// </summary>
    private void ConfigureMenuAppearance()
    {
        menuBackground.Sprite = isLevelTasks ? levelTasksMenu : dailyTasksMenu;
        menuHeaderImage.Sprite = isLevelTasks ? levelTasksMenuHeader : dailyTasksMenuHeader;
        doneIcon.Sprite = isLevelTasks ? levelDoneSprite : dailyDoneSprite;
        // With the level tab selected, the daily button and the level icon are active, and the
        // other pair is hidden.
        dailyTaskDisabledButton.Node.Active = levelGoalIcon.Node.Active = isLevelTasks;
        levelTaskDisabledButton.Node.Active = dailyGoalIcon.Node.Active = !isLevelTasks;
        dailyNotificationImage.Node.Active = HasNews(_todayList);
        levelNotificationImage.Node.Active = HasNews(_levelList);
    }
}
