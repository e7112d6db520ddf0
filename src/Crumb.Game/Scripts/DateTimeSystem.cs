using Core.Utilities.Extensions;
using Tolvane.PickerWheelUI;
using UI.Settings;

/// <summary>The cooldown of the wheel's rewarded spins: they refill two hours, by the device's clock, after the last.</summary>
public sealed class DateTimeSystem : PersistentSingleton<DateTimeSystem>
{
    public const string LastPressKey = "LastPressTime";
    public const float CooldownTimeHours = 2;

    private const float UpdateIntervalSeconds = 10;

    private static readonly PerRun<bool> Passed = new();

    /// <summary>As the last check found it, unless a spin has cleared it since.</summary>
    public static bool is2HoursPassed
    {
        get => Passed.Value;
        set => Passed.Value = value;
    }

    public static void CheckButtonInteractable()
    {
        // A time that can't be read, say after a change of language, counts as none: else the refill would never come.
        bool isStored = DateTime.TryParse(Preferences.GetString(LastPressKey), out var lastPress);
        if (isStored)
            lastPress = lastPress.NoLaterThanNow(StorePress);

        is2HoursPassed = !isStored || (Clock.Now - lastPress).TotalHours >= CooldownTimeHours;
        if (is2HoursPassed)
            SpinWheelManager.Instance?.Passed2Hours();
        else
            SpinWheelManager.Instance?.NotPassed2Hours();
        Log.Info(!isStored ? "Save Not Found" : is2HoursPassed ? "on2HoursPassed" : "on2Hours NOT Passed");
    }

    /// <summary>Starts the two hours anew.</summary>
    public static void OnButtonPress() => StorePress(Clock.Now);

    public void Check() => CheckButtonInteractable();

    protected override void OnStart()
    {
        Log.Info("DATE TIME WORKED");
        Check();
        Scenes.FindAll<PickerWheel>(includeInactive: true).FirstOrDefault()?.RewardedSpinTaken.Add(OnButtonPress);
        StartRoutine(KeepChecking());
    }

    protected override void OnFrame()
    {
        if (App.DeveloperMode && Input.WasPressed(Key.P))
            Scenes.Find<SpinningWheelCanvas>()?.SpawnCoinParticle(5);
    }

    private static void StorePress(DateTime moment)
    {
        Preferences.SetString(LastPressKey, moment.ToString());
        Preferences.Save();
    }

    private IEnumerator<Wait> KeepChecking()
    {
        while (true)
        {
            yield return Wait.Seconds(UpdateIntervalSeconds);
            Check();
        }
    }
}
