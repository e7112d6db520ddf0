/*
 * Each public member with a category becomes a console entry through DebugOption.Of: a method runs
 * as a command, a property with a setter can be typed into, and one with only a getter is a
 * readout. Entries are sorted by source position, so moving a member here moves it in the console.
 * Models are reached anew on each use, since a load replaces them.
 */
using DailyLogin;
using Debugging;
using Items.ItemHolders;
using QUILLMARK.TUTORIAL_SYSTEM;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

/// <summary>The commands and values that the debug console lists, in this order.</summary>
public sealed class SROptions
{
    private const string Resets = "Reset Game";
    private const string Cheats = "Cheats";
    private const string Counters = "Test Data";
    /// <summary>
    /// CompleteAllTutorials covers indexes 0 to 3, so a fifth tutorial needs this raised.
    /// </summary>
    private const int TutorialCount = 4;

    private static DataManager Data => DataManager.Required;

    private static ItemHolder Board => ItemHolder.Required;

    /// <summary>
    /// Back to a first run. Prices, task lists and settings live in memory too, so the whole game goes before its files do:
    /// then nothing is left that could save itself again.
    /// </summary>
    [Category(Resets)]
    public void ResetAllData() => App.StartOver("Loading", between: () =>
    {
        Log.Info("Clearing PlayerPrefs.");
        Preferences.DeleteAll();
        Log.Info("Clearing ItemData...");
        SaveFile.Delete();
        Services.Get<INotifications>().CancelAll();
        Log.Info("Done.");
    });

    [Category(Resets)]
    public void ResetMoneyData()
    {
        // Goes first because setting Money saves the whole game, which would otherwise still hold
        // the old reward.
        Data.Money.addedMoney = 0;
        Money = 0;
    }

    [Category(Cheats)]
    public float Money
    {
        get => Data.Money.money;
        set
        {
            // Set directly rather than through AddMoney or SpendMoney, so no task counts it as
            // earned or spent.
            Data.Money.money = value;
            SaveAndShow();
        }
    }

    [Category(Cheats)]
    public float Diamond
    {
        get => Data.DiamondModel.diamond;
        set
        {
            Data.DiamondModel.diamond = value;
            SaveAndShow();
        }
    }

    /// <summary>Writing it unlocks that one dessert, and not those below it.</summary>
    [Category(Cheats), NeedsLevel]
    public int LastUnlockedItem
    {
        get => Board.LastUnlockedItem()?.level ?? 0;
        set
        {
            // An id without a dessert changes nothing, yet TrySet still returns true.
            if (Board.GetItemById(value) is not { } item)
                return;

            item.isUnlocked = true;
            Board.InitializeBuyButton();
        }
    }

    [Category(Cheats), NeedsLevel]
    public void OpenCompletePanel()
    {
        LastUnlockedItem = ItemBase.ChainLength;
        Board.OpenCOmpleteScreen();
    }

    [Category(Cheats), NeedsLevel]
    public void CompleteAllTutorials()
    {
        // Sets the flag in the save data, while the loop finishes the manager's own tutorials;
        // TutorialReconciler compares the two at start.
        Data.Tutorial.CompleteTutorials();
        for (int i = 0; i < TutorialCount; i++)
            TutorialManager.Instance?.CompleteTheTutorial(i);
        Board.completeTutorialCheat();
    }

    [Category("Notification Test")]
    public void SendNotification() => NativeNotificationController.Required.RegisterNotificatiionAfterSpin(0);

    [Category("Daily login")]
    public void DebugDailyTask() => DailyLoginManager.DebugSetAvaliableNextAchievement();

    /// <summary>
    /// Reads 0 when there is no TestManager, as do the four below.
    /// </summary>
    [Category(Counters), NeedsLevel]
    public int StoreTiklanmaSayisi => TestManager.Instance?.storeTiklanmaSayisi ?? 0;

    [Category(Counters), NeedsLevel]
    public int MergeCount => TestManager.Instance?.mergeCount ?? 0;

    [Category(Counters), NeedsLevel]
    public float HarcananSTORE => TestManager.Instance?.harcananSTORE ?? 0;

    [Category(Counters), NeedsLevel]
    public int BuyKlikSayisi => TestManager.Instance?.BuyKlikSayisi ?? 0;

    [Category(Counters), NeedsLevel]
    public float Harcanan => TestManager.Instance?.harcanan ?? 0;

    private static void SaveAndShow()
    {
        Data.SaveAllData();
        // Serves coins too: it refreshes the game canvas or, without one, the home screen's.
        Data.DiamondModel.UpdateCanvas();
    }
}
