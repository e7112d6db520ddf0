/*
 * Builds the popup that shows the daily and level tasks, and hands its parts to a DailyLoginPanel,
 * which does the work at run time. AddTaskPanel lays out the card, tabs, rows and progress bar
 * first, since the component takes them in its initializer, and gets the prize parts from
 * TaskPrize. The clicks are wired last, because they call the finished panel. The root starts
 * hidden, and the returned panel is what the task button opens.
 */
using DailyLogin;
using DailyLogin.Achievements;

namespace Crumb.Content;

/// <summary>The popup with the daily and the level tasks.</summary>
public static class TaskPanel
{
    private const string Art = "tasks/panel/";
    /// <summary>
    /// The middles of the two tabs on the 840 wide tray. At 400 wide they span 9 to 409 and 431 to
    /// 831, which leaves 9 at either side and 22 between them. The goal icons and the dots are
    /// placed from the same numbers, so they move along with the tabs.
    /// </summary>
    private const float DailyTabX = 209;
    private const float LevelTabX = 631;

    /// <summary>
    /// One row of the list, handed to the panel as achievementSlotPrefab. Icon and name are empty
    /// here, as they differ from task to task. The icon spans 28 to 148, so the name's inset of 170
    /// keeps the text clear of it.
    /// </summary>
    private static readonly Template Row = new("Task", () =>
    {
        var row = Place.Center(796, 152).Make("Task");
        row.Add(new AchievementSlot
        {
            backgroundImage = row.Add(new Image()),
            taskIconImage = row.AddPicture("Icon", (Sprite?)null, Place.Top(88, 70, 120, 120)),
            taskName = row.AddText("Name", "", Place.Inset(170, 10, 124, 20), TextStyle.Plain(48).Left.Wrapped),
            defaultSprite = Pictures.Get(Art + "row"),
            completedSprite = Pictures.Get(Art + "row-done"),
            defaultFontColor = Palette.Ink,
            completedFontColor = Color.Hex(0x35782a),
        });
        return row;
    });

    public static DailyLoginPanel AddTaskPanel(this Scene scene)
    {
        var canvas = scene.AddCanvas("Tasks", Layer.Popups);
        var root = canvas.AddDimmer("TaskPanel");
        var card = root.AddPicture("Card", "ui/card", Place.Middle(540, 950, 940, 1340)).Node;
        // Has no sprite yet, since the panel gets one background for each tab. The header and the
        // completion picture below are left empty for the same reason.
        var tray = card.AddPicture("Tray", (Sprite?)null, Place.Top(470, 520, 840, 820));
        var dailyTab = AddTab(tray.Node, "Daily", DailyTabX);
        var levelTab = AddTab(tray.Node, "Level", LevelTabX);
        // The tabs reach from 4 to 100 below the tray's top, so the body begins under them at 112.
        var body = tray.Node.AddArea("Body", Place.Inset(0, 112, 0, 0));
        // The body is 820 - 112 = 708 high. Four rows, the most that a list in TaskLists has, take
        // 4 * 152 + 3 * 16 = 656 and fit; a fifth would need 824.
        var rows = body.AddArea("Rows", Place.Center(796, 0)).Add(new Column { Spacing = 16 });
        var done = body.AddPicture("Complete", (Sprite?)null, Place.Center(760, 620));

        card.AddText("Hint", "Finish every task to win the prize", Place.Top(385, 984, 640, 50), TextStyle.Soft(38));
        var bar = card.AddBar("Progress", Place.Top(385, 1058, 650, 76), Palette.Green);
        var prize = TaskPrize.AddButton(card, Place.Top(800, 1034, 170, 170));
        // Its middle is at 1324 on a card 1340 high, so the button spans 1244 to 1404 and hangs 64
        // over the card's lower edge.
        var claim = TaskPrize.AddClaimButton(card, Place.Top(470, 1324, 480, 160));

        card.AddPicture("Clock", Art + "clock", Place.Top(150, 1176, 72, 72));
        card.AddText("Until", "New daily tasks in", Place.Top(390, 1180, 380, 60), TextStyle.Soft(42));

        var panel = root.Add(new DailyLoginPanel
        {
            menuHeaderImage = card.AddPicture("Header", (Sprite?)null, Place.From(0.5f, 1, 0, -6, 720, 160)),
            dailyTasksMenuHeader = Pictures.Get(Art + "header-daily"),
            levelTasksMenuHeader = Pictures.Get(Art + "header-level"),
            menuBackground = tray,
            dailyTasksMenu = Pictures.Get(Art + "tray-daily"),
            levelTasksMenu = Pictures.Get(Art + "tray-level"),
            dailyTaskDisabledButton = dailyTab,
            levelTaskDisabledButton = levelTab,
            dailyGoalIcon = tray.Node.AddPicture("DailyIcon", TabIcon("Daily"), Place.Top(DailyTabX - 90, 60, 88, 88)),
            levelGoalIcon = tray.Node.AddPicture("LevelIcon", TabIcon("Level"), Place.Top(LevelTabX - 90, 60, 88, 88)),
            dailyNotificationImage = AddDot(tray.Node, "DailyDot", DailyTabX),
            levelNotificationImage = AddDot(tray.Node, "LevelDot", LevelTabX),
            contentRect = rows.RectNode,
            achievementSlotPrefab = Row,
            completeContainer = done.RectNode,
            doneIcon = done,
            dailyDoneSprite = Pictures.Get(Art + "done-daily"),
            levelDoneSprite = Pictures.Get(Art + "done-level"),
            progressSlider = bar.Node.Parent!.Add(new Slider { Fill = bar }),
            progressText = bar.Node.Parent.AddText("Count", "", Place.Fill, TextStyle.Outlined(46)),
            rewardIcon = prize.Icon,
            showRewardButton = prize.Button,
            showRewardButtonAnimator = prize.Animator,
            rewardDetailCanvas = TaskPrize.AddList(card, new Vector2(800, 950)),
            claimButton = claim,
            claimPopup = (RectNode)claim.Node.Parent!,
            rewardParticle = claim.Node.Parent!.FindBelow<Particles>()?.Node,
            claimRewardIconAnimator = TaskPrize.AddPresent(body),

            // Left-aligned, so that the hours stand still while the seconds change width.
            timer = card.AddText("Timer", "", Place.Top(720, 1180, 260, 60), TextStyle.Plain(52).Left),
            timerDefaultColor = Palette.Ink,
            timerCautionColor = Palette.Cherry,
        }).Hidden();

        dailyTab.Clicked.Add(() => panel.SwitchMenu(DailyLoginPanel.DailyTab));
        levelTab.Clicked.Add(() => panel.SwitchMenu(DailyLoginPanel.LevelTab));
        prize.Button.Clicked.Add(panel.ShowReward);
        claim.Clicked.Add(panel.ClaimReward);
        card.AddCloseButton(panel.CloseCanvas);
        // Added to the canvas and not to the root, so that hiding the task panel does not hide the
        // congratulations with it. It also comes after the root among the canvas's children.
        panel.congratsPanel = CongratsPanel.Add(canvas);
        scene.AddManager(new AchievementConditionManager());
        return panel;
    }

    /// <summary>
    /// Any name but "Daily" gets the trophy. The tab and its goal icon both ask here, so they show
    /// the same picture.
    /// </summary>
    private static string TabIcon(string tab) => Art + (tab == "Daily" ? "calendar" : "trophy");

    /// <summary>
    /// The name serves three ends: it starts the node's name, selects the icon and is the caption
    /// the player reads. The click is left to the caller, since the panel does not exist yet.
    /// </summary>
    private static Button AddTab(Node tray, string name, float x)
    {
        var tab = tray.AddButton(name + "Tab", Art + "tab", Place.Top(x, 52, 400, 96));
        tab.Node.AddPicture("Icon", TabIcon(name), Place.Center(-80, 3, 68, 68));
        tab.Node.AddText("Caption", name, Place.Center(42, 3, 200, 70), TextStyle.Soft(50));
        return tab;
    }

    /// <summary>
    /// Sits at the tab's upper right: for the daily tab the middle is 209 + 158 = 367, so the dot
    /// spans 339 to 395, inside the tab's edge at 409.
    /// </summary>
    private static Image AddDot(Node tray, string name, float tabX)
    {
        var dot = tray.AddPicture(name, "ui/dot", Place.Top(tabX + 158, 48, 56, 56));
        dot.Node.Bob(6, 0.8f);
        return dot;
    }
}
