/*
 * Shows the player's money beside the prize wheel and celebrates what was won. OnEnable writes the
 * balance outright, while UpdateSpinningCanvas also runs the count-up on the same label. Closing
 * stops the wheel's endless turning, if there is a wheel, before the popup goes.
 */
using Tolvane.PickerWheelUI;

namespace UI.Settings;

/// <summary>The popup around the prize wheel. The scene's HUD writes its diamond count.</summary>
public sealed class SpinningWheelCanvas : CanvasBase
{
    public required Button spinButton;
    public required Button spinButtonRewarded;
    public required Button closeButton;
    public required Template coinParticle;
    public required Node coinParticleTarget;
    public required Label coinText;
    public required Label earnedCoinText;

    private readonly CoinCountUp _countUp = new();

    public override bool IsModal => true;

    public override void OpenCanvas() => this.OpenPopupWithAnimation();

    public override void CloseCanvas()
    {
        PickerWheel.Instance?.StopInfinityRotate();
        this.ClosePopupWithAnimation();
    }

    /// <summary>Counts the coin text up to the player's money.</summary>
    public void UpdateSpinningCanvas()
    {
        _countUp.Run(coinText);
        ShowMoney();
    }

    public void SpawnCoinParticle(float earnedCoin)
    {
        coinParticle.Spawn(Node).LocalPosition = new Vector3(0, 2, 0);
        earnedCoinText.Text = earnedCoin.ToString("0");
        var number = earnedCoinText.Node;
        number.LocalScale = Vector3.Zero;
        // The amount grows from nothing in 0.2 seconds, stays for 2 and shrinks away in 0.2.
        new Sequence(number).Then(number.ScaleTo(1, 0.2f)).Wait(2).Then(number.ScaleTo(0, 0.2f));
    }

    public void QuitApplication() => App.Quit();

    protected override void OnEnable()
    {
        _countUp.Stop();
        ShowMoney();
    }

    protected override void OnStart()
    {
        var wheel = PickerWheel.Required;
        // These are added in OnStart because OnEnable comes again with each opening, and would add
        // them again, so that one spin would be handled several times.
        wheel.RewardedSpinTaken.Add(DateTimeSystem.OnButtonPress);
        wheel.RewardedSpinTaken.Add(wheel.RegisterDateTime);
    }

    private void ShowMoney() => coinText.Text = PriceFormatter.FormatNumberWithSuffix(DataManager.Required.Money.money);
}
