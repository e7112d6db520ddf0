/// <summary>Shows the player's coins once, when it starts.</summary>
public sealed class PriceGetter : Component
{
    public required Label coinText;

    protected override void OnStart() => coinText.Text = PriceFormatter.FormatNumberWithSuffix(DataManager.Required.Money.money);
}
