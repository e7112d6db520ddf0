namespace Crumb.Content;

/// <summary>
/// Every sound in the game, at the levels players are used to. They are already mixed against one another, so all play at
/// full volume; the mixer keeps their sum from clipping.
/// </summary>
public static class SoundLibrary
{
    /// <summary>The effects, under the names the game plays them by.</summary>
    public static IReadOnlyList<AudioClip> Effects { get; } =
    [
        new("MergeSfx", BoardSounds.Merge),
        new("BuyItemSfx", BoardSounds.Buy),
        new("ItemSellSfx", BoardSounds.Serve),
        new("RecycleSfx", BoardSounds.Trash),
        new("TileOpenSfx", BoardSounds.OpenCell),
        new("DropComingSfx", BoardSounds.GiftDrops),
        new("OpenGiftboxSfx", BoardSounds.GiftTapped),
        new("UnboxingPackageSfx", BoardSounds.GiftOpens),
        new("PackageAdsTimerBeginSfx", BoardSounds.GiftTimer),

        new("OpenStoreSfx", ShopSounds.Open),
        new("BuyItem", ShopSounds.Pay),
        new("StoreBuy", ShopSounds.FreeTreat),

        // Despite its name, every popup plays this one. The fanfare is "LevelCompletedSfx".
        new("LevelCompleteSfx", MenuSounds.PopupPops),
        new("PanelOpenSfx", MenuSounds.PanelOpens),
        new("PanelCloseSfx", MenuSounds.PanelCloses),
        new("SectionSlideSfx", MenuSounds.MapSlides),
        new("HomeButtonSfx", MenuSounds.GoHome),

        new("NewItemUnlockedSfx", Fanfares.NewDessert),
        new("LevelCompletedSfx", Fanfares.LevelWon),
        new("MapUnlockedSfx", Fanfares.CafeUnlocked),
    ];

    /// <summary>The café's tune, made to be looped.</summary>
    public static AudioClip Music { get; } = new("Background", Band.Play);

    /// <summary>One peg of the prize wheel passing the pointer.</summary>
    public static AudioClip WheelTick { get; } = new("WheelTick", ShopSounds.WheelTick);
}
