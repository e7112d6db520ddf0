// The French chain, in order. Each dessert has a class of its own; all their behaviour is in ItemBase.

public sealed class CroissantSO : ItemBase;

public sealed class CrepeSO : ItemBase;

public sealed class MacaronSO : ItemBase;

public sealed class EclairSO : ItemBase;

public sealed class CremeCaramelSO : ItemBase;

public sealed class SouffleSO : ItemBase;

public sealed class ProfiterolesSO : ItemBase;

public sealed class FrenchCrullerDoughnutsSO : ItemBase;

public sealed class MilleFeuilleSOMilleFeuilleSO : ItemBase;

public sealed class RumBabaSO : ItemBase;

public sealed class CharlotteCakeSO : ItemBase;

public sealed class ParisBrestSO : ItemBase;

public sealed class ChouquetteSO : ItemBase;

public sealed class YuleLogSO : ItemBase;

public sealed class TarteTatinSO : ItemBase;

public sealed class MousseSO : ItemBase;

public sealed class TarteSO : ItemBase;

public sealed class FraisierCakeSO : ItemBase;

public sealed class LemonTartSO : ItemBase;

public sealed class ClafoutisCakeSO : ItemBase;
