using System.Globalization;
using System.Text;
using DailyLogin;
using LevelTasks;
using DailyLogin.Achievements;
using Items.ItemHolders;
using Tolvane.PickerWheelUI;
using Tables;

namespace Domain;

/// <summary>
/// Sums up in one line of the log what a level found when it started, so that after a crash the log shows what came back
/// beside the moment that the stores read. A line is written only when it differs from the last.
/// </summary>
public static class StateLine
{
    private static readonly PerRun<string> Last = new();

    /// <param name="what">What happened to this state, such as "Loaded".</param>
    public static void Note(string what)
    {
        string line = Describe();
        if (line == Last.Value)
            return;

        Last.Value = line;
        Log.Info($"{what}: {line}");
    }

    /// <summary>
    /// The coins, diamonds and level; a level's desserts, prices, cells and guests; the spins and the tasks; and whether a
    /// spin's prize is still to be paid.
    /// </summary>
    public static string Describe()
    {
        var data = DataManager.Required;
        var line = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        line.Append(culture, $"{data.Money.money} coins, {data.DiamondModel.diamond} diamonds, level {data.Level.levelIndex}");
        if (ItemHolder.Instance is { } board)
        {
            float prices = 0;
            foreach (var item in board.items)
                prices += item.buyPrice + item.sellPrice;
            line.Append(culture, $", {board.items.Count(item => item.isUnlocked)} desserts known, prices {prices}, cells");
            foreach (var cell in board.slots)
                line.Append(culture, $" {(cell.SlotData.isOpen ? cell.SlotData.itemId : "-")}");
        }

        if (TableHolder.Instance is { } tables)
        {
            line.Append(", guests");
            foreach (var table in tables.Tables)
                line.Append(table.Customer is { IsEating: false } guest ? $" {guest.customerId}:{guest.RequiredItemId}" : " 0");
        }

        // Every list, not today's: asking which is today's would start the calendar of the tasks.
        var (progress, met, claimed) = (0f, 0, 0);
        foreach (var list in DailyLoginSettings.Instance.achievementDays.Concat<AchievementBase>(LevelTaskSettings.Instance.achievements))
        {
            claimed += list.IsRewardCollected ? 1 : 0;
            foreach (var task in list.Tasks)
            {
                // A condition that is met no longer keeps what is reported to it.
                foreach (var condition in task.conditions)
                    (progress, met) = condition.IsCompleted ? (progress, met + 1) : (progress + condition.Progress, met);
            }
        }

        int spins = Preferences.GetInt(PickerWheel.SpinCountKey, PickerWheel.RewardedSpins);
        line.Append(culture, $", spins {spins}, task progress {progress}, {met} conditions met, {claimed} task lists claimed");
        if (Preferences.Has(PickerWheel.PrizeDueKey))
            line.Append(", a prize due");
        return line.ToString();
    }
}
