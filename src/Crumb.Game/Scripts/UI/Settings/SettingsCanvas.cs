using Core.UI.Toggles;

namespace UI.Settings;

/// <summary>The popup with the volumes, the vibration switch and the quit button. It pauses the game.</summary>
public sealed class SettingsCanvas : CanvasBase, IPressHandler
{
    /// <summary>The name of the dimmed area round the popup, where a tap closes it.</summary>
    public const string Backdrop = "SettingsPanel";

    private const int BodyIndex = 2;

    public required Slider musicSlider;
    public required Slider sfxSlider;
    public required SwitchToggle toggle;

    private bool _isClosing;

    public override bool IsModal => true;

    public override void OpenCanvas()
    {
        _isClosing = false;

        // The pause begins as the popup comes up, so that it is always ended by the popup going: a scene can be left
        // before then. A popup that is still closing is up already.
        if (IsLive)
            Clock.Scale = 0;
        this.OpenPopupWithAnimation(0.5f, Ease.InOutBack, popupIndex: BodyIndex);
        VibrationManager.Required.Vibrate();
        Analytics.Send("SettingsButton", "SettingsOpened", 1);
        SoundManager.Required.Play("PanelOpenSfx");
    }

    public override void CloseCanvas()
    {
        // A second closing could end after the popup has been reopened, and hide it with the game still paused.
        if (_isClosing)
            return;

        _isClosing = true;
        Clock.Scale = 1;
        this.ClosePopupWithAnimation(0.2f, popupIndex: BodyIndex);
        VibrationManager.Required.Vibrate();
    }

    public void QuitApplication() => App.Quit();

    public void OnRelease(PointerEvent pointer)
    {
        if (pointer.Over?.Name != Backdrop)
            return;

        CloseCanvas();
        Log.Info(Backdrop);
    }

    protected override void OnEnable()
    {
        Clock.Scale = 0;
        bool vibrates = DataManager.Required.VibrationTriggerGetter();
        toggle.SetWithoutNotice(vibrates);
        toggle.Switch(vibrates);
    }

    // A second finger can leave the scene as the popup opens.
    protected override void OnDisable() => Clock.Scale = 1;

    protected override void OnStart()
    {
        musicSlider.ValueChanged.Add(_ => SoundManager.Required.ChangeMusic(SoundManager.Music, musicSlider));
        sfxSlider.ValueChanged.Add(_ => SoundManager.Required.ChangeSFX(sfxSlider));
        toggle.ValueChanged.Add(on => VibrationManager.Required.ChangeMode(!on));
        musicSlider.Value = DataManager.Required.VolumeGetter();
        sfxSlider.Value = DataManager.Required.SfxVolumeGetter();
    }
}
