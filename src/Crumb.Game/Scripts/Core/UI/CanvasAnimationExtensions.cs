/*
 * Builds the tweens that open and close canvases and popups by scaling them, and those that run
 * labels and sliders to a new value. The canvas pair scales the whole canvas; the popup pair
 * scales one child and switches the canvas around it on or off.
 */
namespace Core.UI;

/// <summary>The standard ways for screens and popups to come and go.</summary>
public static class CanvasAnimationExtensions
{
    public static void OpenWithAnimation(
        this CanvasBase canvas, float duration = 0.1f, Ease ease = Ease.Linear, Action? onComplete = null, float delay = 0)
    {
        var node = canvas.Node;
        // The node is shrunk to 0 before it is activated, so it never flashes at full size, and it
        // stays inactive through the delay.
        new Sequence(node)
            .Then(node.ScaleTo(0, 0))
            .Wait(delay)
            .Call(() => node.Active = true)
            .Then(node.ScaleTo(1, duration).Eased(ease))
            .OnRealClock().OnComplete(onComplete);
    }

    /// <summary>Unlike the others, this one stands still while the game is paused.</summary>
    public static void CloseWithAnimation(
        this CanvasBase canvas, float duration = 0.3f, Ease ease = Ease.Linear, Action? onComplete = null, float delay = 0)
    {
        var node = canvas.Node;
        // Full size is restored only after the node is hidden, so activating it later without an
        // animation shows it properly.
        new Sequence(node)
            .Wait(delay)
            .Then(node.ScaleTo(0, duration).Eased(ease))
            .Call(() => node.Active = false)
            .Then(node.ScaleTo(1, 0))
            .OnComplete(onComplete);
    }

    public static void OpenPopupWithAnimation(
        this CanvasBase canvas, float duration = 0.06f, Ease ease = Ease.InOutBack, Action? onComplete = null, int popupIndex = 0)
    {
        SoundManager.Required.Play("LevelCompleteSfx");
        // The canvas must have a child at this index.
        var popup = canvas.Node.Children[popupIndex];
        new Sequence(popup)
            .Then(popup.ScaleTo(0, 0))
            .Call(() => canvas.Node.Active = true)
            .Then(popup.ScaleTo(1, duration))
            .Eased(ease).OnRealClock().OnComplete(onComplete);
    }

    public static void ClosePopupWithAnimation(
        this CanvasBase canvas, float duration = 0.06f, Action? onComplete = null, int popupIndex = 0, Ease ease = Ease.Linear)
    {
        var popup = canvas.Node.Children[popupIndex];
        // The popup is left at scale 0; OpenPopupWithAnimation brings it back to 1.
        new Sequence(popup)
            .Then(popup.ScaleTo(0, duration).Eased(ease))
            .Call(() => canvas.Node.Active = false)
            .Eased(ease).OnRealClock().OnComplete(onComplete);
        SoundManager.Required.Play("PanelCloseSfx");
    }

    /// <summary>Counts a text up to a whole number. A text that holds no such number counts from 0.</summary>
    public static void SmoothFillAnimation(
        this Label text, int newValue, float duration = 0.1f, string prefix = "", string suffix = "")
    {
        int start = 0;

        // Serves as the tween's getter: it notes the number on show and returns 0, the fraction to
        // start from. With the prefix "$", "$120" gives 120; on the way to 200, a fraction of 0.5
        // shows "$160".
        float ReadStart()
        {
            // Empty affixes are left out because Replace throws on an empty search string.
            foreach (string affix in new[] { prefix, suffix }.Where(affix => affix != ""))
                text.Text = text.Text.Replace(affix, "");
            start = int.TryParse(text.Text, out int shown) ? shown : 0;
            return 0;
        }

        // The tween carries only the fraction, since a float can't hold every whole number.
        void Show(float fraction) => text.Text = prefix + (int)Math.Round(double.Lerp(start, newValue, fraction)) + suffix;

        Tween.To(text, ReadStart, Show, 1, duration);
    }

    public static void SmoothFillSliderAnimation(this Slider slider, float newValue, float duration = 0.1f) =>
        Tween.To(slider, () => slider.Value, value => slider.Value = value, newValue, duration);
}
