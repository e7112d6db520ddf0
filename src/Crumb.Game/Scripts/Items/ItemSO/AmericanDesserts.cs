// The American chain, in order. Each dessert has a class of its own; all their behaviour is in ItemBase.

public sealed class ChocolateChipCookiesSO : ItemBase;

public sealed class MuffinSO : ItemBase;

public sealed class WhoopieSO : ItemBase;

public sealed class CupcakeSO : ItemBase;

public sealed class DonutSO : ItemBase;

public sealed class BananaPudingSO : ItemBase;

public sealed class IceCreamSandwichSO : ItemBase;

public sealed class CronutSO : ItemBase;

public sealed class BananasFosterSO : ItemBase;

public sealed class GingerBreadSO : ItemBase;

public sealed class BakedAlaskaSO : ItemBase;

public sealed class CandiedApplesSO : ItemBase;

public sealed class PeachPieSO : ItemBase;

public sealed class PecanPieSO : ItemBase;

public sealed class BlueberryPieSO : ItemBase;

public sealed class PumpkinSO : ItemBase;

public sealed class CherryPieSO : ItemBase;

public sealed class MississippiSO : ItemBase;

public sealed class NewYorkStyleCheesecakeSO : ItemBase;

public sealed class PineappleCheesecakeSO : ItemBase;
