/// <summary>A level's prizes as plain numbers. The wheel itself pays from <see cref="SpinSettings"/>.</summary>
public sealed class SpinningWheelPrice : DataAsset
{
    public int[] rewardsCoin = [];
    public Sprite[] iconCoin = [];
    public int rewardsDiamond;
}
