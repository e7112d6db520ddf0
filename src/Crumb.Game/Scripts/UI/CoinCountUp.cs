namespace UI;

/// <summary>Counts a coin text from what it shows to the player's balance. A screen keeps one for its counter.</summary>
public sealed class CoinCountUp
{
    private Tween? _running;

    /// <summary>Replaces the count under way, which would end on an old balance. A text that is no number stays.</summary>
    /// <param name="copy">A second text that is kept in step.</param>
    public void Run(Label text, Label? copy = null)
    {
        Stop();
        float balance = DataManager.Required.Money.money;
        if (!PriceFormatter.TryParse(text.Text, out float shown) || shown == balance)
            return;

        _running = Tween.To(text, () => shown, Show, balance, 1);

        void Show(float coins)
        {
            text.Text = PriceFormatter.FormatNumberWithSuffix(coins);
            copy?.Text = text.Text;
        }
    }

    public void Stop() => _running?.Kill();
}
