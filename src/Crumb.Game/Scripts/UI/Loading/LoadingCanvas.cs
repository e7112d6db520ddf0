using Core.Managers;

namespace UI.Loading;

/// <summary>The boot scene's screen. It shows the progress of loading the home scene.</summary>
public sealed class LoadingCanvas : CanvasBase
{
    public required Slider slider;
    public required Label loadingText;

    protected override void OnStart()
    {
        StartRoutine(AnimateCaption());

        // Fixes the boot scene's data manager as the one that stays.
        _ = DataManager.Instance;
        StartRoutine(GameSceneManager.LoadSceneAsyncCoroutine("Home", LoadMode.Single, progress => slider.Value = progress));
    }

    private IEnumerator<Wait> AnimateCaption()
    {
        for (int dots = 1; ; dots = dots % 3 + 1)
        {
            loadingText.Text = "Loading" + new string('.', dots);
            yield return Wait.Seconds(0.3f);
        }
    }
}
