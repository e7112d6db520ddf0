/*
 * Declares the five dessert chains from which Desserts makes its item definitions. A Menu ties
 * together a picture folder, the ItemType that its chain starts at and a list of factories, and
 * the position in that list is the only link between them. Inserting or moving a dish therefore
 * shifts the kind and picture of those after it, unless the enum and the file numbers move too.
 * PicturesAt finds pictures through PlaceOf: "desserts/american/04-cupcake" loses its folders, is
 * cut at the dash, and "04" parses to 4, the Cupcake's place. A name without a number gives 0,
 * which matches no place, since places count from 1.
 */
using Assets.Scripts.Items;

namespace Crumb.Content;

/// <summary>A café's chain of desserts. Their pictures, and their kinds, follow one another in the same order.</summary>
/// <param name="Dishes">Each makes its dessert's definition, given the asset's name.</param>
public sealed record Menu(string Folder, ItemType First, IReadOnlyList<Func<string, ItemBase>> Dishes)
{
    /// <summary>The pictures numbered for this place of the chain, counted from 1. There should be exactly one.</summary>
    public IEnumerable<VectorSprite> PicturesAt(int place) => Pictures.In(Folder).Where(picture => PlaceOf(picture) == place);

    /// <summary>The number that a dessert's file name starts with, or 0 if it has none.</summary>
    public static int PlaceOf(Sprite picture) =>
        int.TryParse(picture.Name.Split('/')[^1].Split('-')[0], out int place) ? place : 0;
}

/// <summary>The five chains, in level order.</summary>
public static class Menus
{
    /// <summary>
    /// Order carries meaning at both levels. Desserts.Of(level) reads index level - 1, so the
    /// French chain, at index 2, belongs to level 3. Within it, Éclair has index 3, so
    /// Desserts.Define gives it ItemType.Croissant + 3, item level 4 and the picture numbered 4,
    /// and makes it the nextItem of Macaron. Links stay inside a chain, and only its first dish
    /// starts unlocked. With twenty dishes in a chain, ItemType needs twenty successive values from
    /// each First, in the order listed here.
    /// </summary>
    public static IReadOnlyList<Menu> All { get; } =
    [
        new("desserts/american", ItemType.ChocolateChipCookies,
        [
            Dish<ChocolateChipCookiesSO>("Chocolate Chip Cookies"),
            Dish<MuffinSO>("Muffin"),
            Dish<WhoopieSO>("Whoopie Pie"),
            Dish<CupcakeSO>("Cupcake"),
            Dish<DonutSO>("Donut"),
            Dish<BananaPudingSO>("Banana Pudding"),
            Dish<IceCreamSandwichSO>("Ice Cream Sandwich"),
            Dish<CronutSO>("Cronut"),
            Dish<BananasFosterSO>("Bananas Foster"),
            Dish<GingerBreadSO>("Gingerbread"),
            Dish<BakedAlaskaSO>("Baked Alaska"),
            Dish<CandiedApplesSO>("Candied Apples"),
            Dish<PeachPieSO>("Peach Pie"),
            Dish<PecanPieSO>("Pecan Pie"),
            Dish<BlueberryPieSO>("Blueberry Pie"),
            Dish<PumpkinSO>("Pumpkin Pie"),
            Dish<CherryPieSO>("Cherry Pie"),
            Dish<MississippiSO>("Mississippi Mud Pie"),
            Dish<NewYorkStyleCheesecakeSO>("New York Cheesecake"),
            Dish<PineappleCheesecakeSO>("Pineapple Cheesecake"),
        ]),
        new("desserts/italian", ItemType.ItalianCookie,
        [
            Dish<ItalianCookieSO>("Italian Cookie"),
            Dish<LemonCakeSO>("Lemon Cake"),
            Dish<ZeppoleSO>("Zeppole"),
            Dish<TiramisuSO>("Tiramisù"),
            Dish<BudinoSO>("Budino"),
            Dish<PizzelleSO>("Pizzelle"),
            Dish<GelatoAllaCremaSO>("Gelato alla Crema"),
            Dish<SpummoniSO>("Spumoni"),
            Dish<StrawberryGelatoSO>("Strawberry Gelato"),
            Dish<CanelliSO>("Cannoli"),
            Dish<GelatoPistachioSO>("Pistachio Gelato"),
            Dish<PannaCottaSO>("Panna Cotta"),
            Dish<GelatoDiCafeSO>("Gelato al Caffè"),
            Dish<TartufoSO>("Tartufo"),
            Dish<NeapolitanSO>("Neapolitan"),
            Dish<BerryMascarponeCakeSO>("Berry Mascarpone Cake"),
            Dish<HazelnutCakeSO>("Hazelnut Cake"),
            Dish<SemifreddoSO>("Semifreddo"),
            Dish<ZuppalngleseSO>("Zuppa Inglese"),
            Dish<BoozyTiramisuBombeSO>("Boozy Tiramisù Bombe"),
        ]),
        new("desserts/french", ItemType.Croissant,
        [
            Dish<CroissantSO>("Croissant"),
            Dish<CrepeSO>("Crêpes Suzette"),
            Dish<MacaronSO>("Macaron"),
            Dish<EclairSO>("Éclair"),
            Dish<CremeCaramelSO>("Crème Caramel"),
            Dish<SouffleSO>("Soufflé"),
            Dish<ProfiterolesSO>("Profiteroles"),
            Dish<FrenchCrullerDoughnutsSO>("French Crullers"),
            Dish<MilleFeuilleSOMilleFeuilleSO>("Mille-Feuille"),
            Dish<RumBabaSO>("Rum Baba"),
            Dish<CharlotteCakeSO>("Charlotte Cake"),
            Dish<ParisBrestSO>("Paris-Brest"),
            Dish<ChouquetteSO>("Chouquettes"),
            Dish<YuleLogSO>("Yule Log"),
            Dish<TarteTatinSO>("Tarte Tatin"),
            Dish<MousseSO>("Mousse"),
            Dish<TarteSO>("Fruit Tarte"),
            Dish<FraisierCakeSO>("Fraisier Cake"),
            Dish<LemonTartSO>("Lemon Tart"),
            Dish<ClafoutisCakeSO>("Clafoutis"),
        ]),
        new("desserts/british", ItemType.ChelseaBun,
        [
            Dish<ItemSO>("Chelsea Bun"),
            Dish<ItemSO>("Tipsy Laird"),
            Dish<ItemSO>("Fruit Scone"),
            Dish<ItemSO>("Simnel Cake"),
            Dish<ItemSO>("Syllabub"),
            Dish<ItemSO>("Cherry Bakewell"),
            Dish<ItemSO>("Brandy Snaps"),
            Dish<ItemSO>("Figgy Pudding"),
            Dish<ItemSO>("Platinum Pudding"),
            Dish<ItemSO>("Knickerbocker Glory"),
            Dish<ItemSO>("Treacle Tart"),
            Dish<ItemSO>("Summer Pudding"),
            Dish<ItemSO>("Peach Melba"),
            Dish<ItemSO>("Sticky Toffee Pudding"),
            Dish<ItemSO>("Banoffee Pie"),
            Dish<ItemSO>("Victoria Sponge"),
            Dish<ItemSO>("Lemon Drizzle"),
            Dish<ItemSO>("Trifle"),
            Dish<ItemSO>("Battenberg"),
            Dish<ItemSO>("Pineapple Upside-Down Cake"),
        ]),
        new("desserts/german", ItemType.Zimtsterne,
        [
            Dish<ItemSO>("Zimtsterne"),
            Dish<ItemSO>("Chocolate Lebkuchen"),
            Dish<ItemSO>("Coconut Macaroons"),
            Dish<ItemSO>("Jelly Doughnuts"),
            Dish<ItemSO>("German Chocolate Cupcakes"),
            Dish<ItemSO>("Salzwedeler Baumkuchen"),
            Dish<ItemSO>("Linzer Cookies"),
            Dish<ItemSO>("Hausfreunde"),
            Dish<ItemSO>("Mohnkuchen"),
            Dish<ItemSO>("Apple Strudel"),
            Dish<ItemSO>("Plum Tart"),
            Dish<ItemSO>("Spaghettieis"),
            Dish<ItemSO>("Schwarzwälder Kirschtorte"),
            Dish<ItemSO>("Donauwelle"),
            Dish<ItemSO>("Käsekuchen"),
            Dish<ItemSO>("German Fruit Flan"),
            Dish<ItemSO>("German Blueberry Cake"),
            Dish<ItemSO>("Black Forest Chocolate Torte"),
            Dish<ItemSO>("Black Forest Cupcakes"),
            Dish<ItemSO>("Frankfurt Crown Cake"),
        ]),
    ];

    /// <summary>
    /// Gives back a factory instead of an item, so building the menus creates no definitions.
    /// Desserts.Define calls it later with the name of the item's ItemType, registers the result
    /// and fills in the kind, level and pictures. Each call makes a new T, so definitions made for
    /// one run are not reused by the next. The title is captured here and becomes itemName, apart
    /// from the asset's Name. T decides only the class: the British and German dishes all use
    /// ItemSO and are told apart by the values set on them.
    /// </summary>
    private static Func<string, ItemBase> Dish<T>(string title) where T : ItemBase, new() =>
        name => new T { Name = name, itemName = title };
}
