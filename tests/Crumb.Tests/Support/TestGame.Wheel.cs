using Tolvane.PickerWheelUI;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    public PickerWheel Wheel => Find<PickerWheel>();

    public string FreeSpinsShown => Wheel.rewardedSpinCountText.Text;

    public string? WheelIconAnimation => Find<SpinWheelManager>().anim!.Current(0);

    /// <summary>What is written on the piece nearest to the pointer, as the player reads it.</summary>
    public (int Amount, string Kind) PrizeUnderPointer
    {
        get
        {
            var face = Wheel.wheelPiecesParent.Children.Select(piece => piece.Children[0])
                .MinBy(face => Vector2.Distance(Middle(face.Children[2]), Middle(Wheel.pointer.Node)))!;
            return (int.Parse(face.Children[2].Get<Label>().Text), face.Children[1].Get<Label>().Text);
        }
    }

    public TestGame OpenWheel()
    {
        Tap("OpenSpinButton");
        Wait(0.2f);
        return this;
    }

    public void CloseWheel()
    {
        Tap("Wheel/Popup/Card/Close");
        Wait(0.2f);
    }

    /// <summary>A whole rewarded spin on the open wheel, until its buttons are free again.</summary>
    public void SpinForAnAd()
    {
        Tap("FreeSpin");
        WatchAd();
        Wait(7.1f);
    }
}
