namespace Crumb.Content;

/// <summary>The definitions of all desserts, made once a run from the <see cref="Menus"/>.</summary>
public static class Desserts
{
    private const float CooldownSeconds = 4;

    private static readonly PerRun<ItemBase[][]> Chains = new(() => [.. Menus.All.Select(Define)]);

    public static IEnumerable<ItemBase> All => Chains.Value.SelectMany(chain => chain);

    /// <param name="level">The café, counted from 1.</param>
    public static IReadOnlyList<ItemBase> Of(int level) => Chains.Value[level - 1];

    private static ItemBase[] Define(Menu menu)
    {
        // Each name takes the picture numbered with its place, so one that is missing shifts no other. The content check
        // names it; meanwhile a badge stands in, and the game still loads.
        ItemBase[] chain =
        [
            .. menu.Dishes.Select((_, index) => Define(menu, index,
                menu.PicturesAt(index + 1).FirstOrDefault() ?? Pictures.Get("ui/badge", "?"))),
        ];
        for (int i = 1; i < chain.Length; i++)
            chain[i - 1].nextItem = chain[i];
        return chain;
    }

    private static ItemBase Define(Menu menu, int index, VectorSprite picture)
    {
        var type = menu.First + index;
        var item = AssetStore.Register(menu.Dishes[index](type.ToString()));
        (item.type, item.level, item.isUnlocked) = (type, index + 1, index == 0);
        (item.prefab, item.itemData, item.cooldown) = (Piece.Template, item, CooldownSeconds);
        item.popUpIcon = item.tileIcon = item.storeIcon = item.buyButtonIcon = item.newCakeUnlockPanelIcon = picture;
        item.storeLockedIcon = picture.As(SpriteEffect.Silhouette);
        item.glow = picture.As(SpriteEffect.Glow);
        item.outline = picture.As(SpriteEffect.Outline);
        item.readyIcon = Pictures.Get("board/wanted");
        item.levelNumber = Pictures.Get("ui/badge", $"{item.level}");
        return item;
    }
}
