namespace DailyLogin.Achievements;

/// <summary>The task button. It signals every finished task, and opens the panel when that finishes a list.</summary>
public sealed class AchievementButton : Component
{
    private const string Notify = "Notify";

    public required DailyLoginPanel dailyLoginPanel;
    public required Skeleton skeletonGraphic;

    private Animator animator = null!;

    public void OnClick() => DailyLoginManager.ToggleUI(true);

    public IEnumerator<Wait> NotifyEnumerator()
    {
        skeletonGraphic.Play(0, "With Notification", loop: false);
        yield return Wait.Seconds(3.967f);
        skeletonGraphic.Play(0, "Tasks Icon", loop: false);
    }

    protected override void OnCreate()
    {
        animator = Node.Get<Animator>();
        Node.Get<Button>().Clicked.Add(OnClick);
    }

    protected override void OnEnable() => AchievementTaskBase.OnTaskComplete.Add(OnTaskComplete);

    protected override void OnDisable() => AchievementTaskBase.OnTaskComplete.Remove(OnTaskComplete);

    private void OnTaskComplete(AchievementTaskBase task)
    {
        bool isLevelTask = task is LevelAchievementTask;
        if (DailyLoginManager.Current(isLevelTask) is { IsCompleted: true })
        {
            CanvasManager.Required.OpenInTurn(dailyLoginPanel, () =>
            {
                // A closed panel doesn't hear of the task, and would open on whichever tab it showed last.
                dailyLoginPanel.isLevelTasks = isLevelTask;
                dailyLoginPanel.OpenCanvas();
            });
        }

        animator.Trigger(Notify);
    }
}
