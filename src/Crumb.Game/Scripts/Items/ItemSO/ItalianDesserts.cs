// The Italian chain, in order. Each dessert has a class of its own; all their behaviour is in ItemBase.

public sealed class ItalianCookieSO : ItemBase;

public sealed class LemonCakeSO : ItemBase;

public sealed class ZeppoleSO : ItemBase;

public sealed class TiramisuSO : ItemBase;

public sealed class BudinoSO : ItemBase;

public sealed class PizzelleSO : ItemBase;

public sealed class GelatoAllaCremaSO : ItemBase;

public sealed class SpummoniSO : ItemBase;

public sealed class StrawberryGelatoSO : ItemBase;

public sealed class CanelliSO : ItemBase;

public sealed class GelatoPistachioSO : ItemBase;

public sealed class PannaCottaSO : ItemBase;

public sealed class GelatoDiCafeSO : ItemBase;

public sealed class TartufoSO : ItemBase;

public sealed class NeapolitanSO : ItemBase;

public sealed class BerryMascarponeCakeSO : ItemBase;

public sealed class HazelnutCakeSO : ItemBase;

public sealed class SemifreddoSO : ItemBase;

public sealed class ZuppalngleseSO : ItemBase;

public sealed class BoozyTiramisuBombeSO : ItemBase;
