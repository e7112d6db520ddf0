/// <summary>The bubbles, words included, that tell the player why something was refused.</summary>
public sealed class SpriteHolder : SingletonBase<SpriteHolder>
{
    public required Sprite tilesIsFull;
    public required Sprite tilesIsFullShop;
    public required Sprite hasNotEnoughMoney;
    public required Sprite hasNotEnoughMoneyShop;
    public required Sprite noInternet;
    public required Sprite hasNotEnoughDiamond;
}
