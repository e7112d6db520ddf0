namespace Domain.SeedModels;

/// <summary>The table records that a level has before it is first visited.</summary>
public sealed class TableSeedModel
{
    public int[] tableIds = [];

    /// <summary>One for each table id.</summary>
    public int[] customerIds = [];
}
