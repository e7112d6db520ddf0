/*
 * Shows the selected task list and pays it out on request. OnEnable subscribes to completed tasks,
 * takes the current lists from DailyLoginManager and starts the countdown, which takes them again
 * when a new day begins. Changes of tab, list or task state end in UpdateTasks, which clears the
 * panel and rebuilds it from SelectedList. ClaimReward first checks that the list on show is still
 * current, then starts a routine that pays, plays the animations and redraws.
 */
using DailyLogin.Achievements;
using DailyLogin.Rewards;

namespace DailyLogin;

/// <summary>The task panel: a tab for today's list and one for the level's, with their progress and the claim.</summary>
public sealed partial class DailyLoginPanel : CanvasBase
{
    private const string Claim = "Claim";
    private const string Reset = "Reset";
    private const string Jump = "Jump";
    private const string Stop = "Stop";

    public required Label progressText;
    public required Slider progressSlider;
    public required RectNode contentRect;
    public required Template achievementSlotPrefab;
    public required Image rewardIcon;
    public required RectNode claimPopup;
    public required Button claimButton;
    public required Button showRewardButton;
    public required Animator showRewardButtonAnimator;
    public required Animator claimRewardIconAnimator;
    public required RewardDetailCanvas rewardDetailCanvas;
    public AchievementCongratsPanel? congratsPanel;
    public Node? rewardParticle;

    /// <summary>Shown in place of the rows when the list has been claimed, or there is none.</summary>
    public required RectNode completeContainer;

    /// <summary>
    /// Both are set by ShowCurrentLists. A plain redraw keeps them, so they can lag behind the
    /// manager for a moment; either is null when there is no such list.
    /// </summary>
    private AchievementBase? _todayList;
    private AchievementBase? _levelList;

    private AchievementBase? SelectedList => isLevelTasks ? _levelList : _todayList;

    public override bool IsModal => true;

    public override void OpenCanvas() => this.OpenPopupWithAnimation();

    public override void CloseCanvas() => this.ClosePopupWithAnimation();

    public void ShowReward()
    {
        if (SelectedList is { } list)
            rewardDetailCanvas.Initialize(list.rewards);
    }

    public void ClaimReward()
    {
        // Just after midnight the list on show may be yesterday's, and the manager would pay today's.
        if (SelectedList is { } list && list == DailyLoginManager.Current(isLevelTasks))
            StartRoutine(ClaimRewardEnumerator(list));
        else
            ShowCurrentLists();
    }

    protected override void OnEnable()
    {
        AchievementTaskBase.OnTaskComplete.Add(OnTaskComplete);
        ShowCurrentLists();
        _timerCoroutine = StartRoutine(StartTimerCooldown());
    }

    protected override void OnDisable()
    {
        // The signal is shared by the tasks and outlives this panel's enabled time. Left
        // subscribed, a disabled panel would go on redrawing and marking tasks as seen.
        AchievementTaskBase.OnTaskComplete.Remove(OnTaskComplete);
        _timerCoroutine?.Stop();
    }

    private void OnTaskComplete(AchievementTaskBase task)
    {
        // Brings the completed task's tab to the front, whichever one the player had selected.
        isLevelTasks = task is LevelAchievementTask;

        // The first redraw marks the task as seen and the second puts out its dot.
        UpdateTasks();
        UpdateTasks();
    }

    private void ShowCurrentLists()
    {
        _todayList = DailyLoginManager.CurrentAchievement;
        _levelList = DailyLoginManager.CurrentLevelAchievement;
        UpdateTasks();
    }

    /// <summary>
    /// Has three outcomes: no list shows 0/0 and the complete container, a claimed list shows its
    /// progress without rows, and an open list gets its rows, plus the claim popup if it is
    /// complete.
    /// </summary>
    private void UpdateTasks()
    {
        ResetList();
        ConfigureMenuAppearance();
        if (SelectedList is not { } list)
        {
            SetEmptyProgress();
            return;
        }

        UpdateTaskUI(list);
        if (list.IsRewardCollected)
            return;

        PopulateTasks(list);
        ConfigureClaimPopup(list.IsCompleted);
    }

    /// <summary>
    /// Undoes what the last list or claim left behind. The old rows must go here, since
    /// PopulateTasks only adds new ones.
    /// </summary>
    private void ResetList()
    {
        ConfigureClaimPopup(false);
        claimRewardIconAnimator.Trigger(Reset);
        claimRewardIconAnimator.Node.Active = false;
        rewardDetailCanvas.ForceClose();
        foreach (var row in contentRect.Children)
            row.Destroy();
    }

    private void UpdateTaskUI(AchievementBase list)
    {
        completeContainer.Active = list.IsRewardCollected;
        rewardIcon.Sprite = list.achievementIcon;
        ShowProgress(list.CompletedTaskCount, list.TaskCount);
    }

    private void SetEmptyProgress()
    {
        completeContainer.Active = true;
        ShowProgress(0, 0);
    }

    private void ShowProgress(int done, int total)
    {
        progressSlider.MaxValue = total;
        progressSlider.Value = done;
        progressText.Text = $"{done}/{total}";
    }

    private void PopulateTasks(AchievementBase list)
    {
        // Finished tasks come first. The sort is stable, so the authored order holds within each
        // group: A open, B done, C done becomes B, C, A.
        foreach (var task in list.Tasks.OrderByDescending(task => task.IsCompleted))
        {
            // Drawing the row counts as seeing it, so HasNews passes over this task from the next
            // check on.
            if (task.IsCompleted)
                task.IsShowed = true;
            achievementSlotPrefab.Spawn(contentRect).Get<AchievementSlot>().Initialize(task);
        }
    }

    private void ConfigureClaimPopup(bool isToggled)
    {
        showRewardButton.Node.Active = true;
        showRewardButtonAnimator.Trigger(isToggled ? Jump : Stop);
        claimPopup.Active = isToggled;
    }

    /// <summary>
    /// Payment comes before the first wait, so a routine stopped during the animations has already
    /// paid.
    /// </summary>
    private IEnumerator<Wait> ClaimRewardEnumerator(AchievementBase list)
    {
        // The manager leaves the completeness check to its caller, so it has to be made here. A
        // list already marked as collected isn't sent for payment again.
        if (list.IsCompleted && !list.IsRewardCollected)
        {
            DailyLoginManager.CollectReward(isLevelTasks);
            claimRewardIconAnimator.Node.Active = true;
            showRewardButton.Node.Active = false;
            claimRewardIconAnimator.Trigger(Claim);
        }

        ConfigureClaimPopup(false);
        yield return Wait.Seconds(1);

        // A reward of another kind, such as a box, has no animation but still takes its half
        // second. Three rewards make 1 + 1.5 + 1 = 3.5 seconds before the redraw.
        foreach (var reward in list.rewards)
        {
            if (reward is DiamondReward)
                TaskParticleManager.Required.PlayDiamondAnimation();
            else if (reward is CoinReward)
                TaskParticleManager.Required.PlayCoinAnimation();
            yield return Wait.Seconds(0.5f);
        }

        yield return Wait.Seconds(1);
        UpdateTasks();
    }
}
