using DailyLogin.Rewards.Abstraction;

namespace Tolvane.PickerWheelUI;

/// <summary>One slice of the prize wheel.</summary>
public sealed class WheelPiece
{
    public Sprite? Icon;
    public string Label = "";

    /// <summary>The level's reward for this piece, from when the wheel is drawn.</summary>
    public RewardBase reward = null!;

    /// <summary>The number on the piece. It is taken from the reward, so that the two never differ.</summary>
    public int Amount;

    /// <summary>Relative to the other pieces. At 0 the piece never wins.</summary>
    public float Chance = 100;
    public int Index;

    /// <summary>The chances up to and including this piece's.</summary>
    public double _weight;
}
