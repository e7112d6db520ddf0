using QUILLMARK.TUTORIAL_SYSTEM;

namespace Items.ItemHolders;

// When and where gift boxes land. Neither the boxes on the board nor the waiting ones are saved.
public sealed partial class ItemHolder
{
    private const float AdBoxDelay = 2;

    /// <summary>Seconds between two tries at a free box.</summary>
    public required float dropTime;

    /// <summary>The free box, which also serves for rewards and for the tutorial.</summary>
    public required Template package;
    public required Template packageAds;
    public required Node tutorialPackageCell;

    /// <summary>Free boxes that may still drop. Opening a box gives one back.</summary>
    public int maxPackageCount = 2;

    private readonly Queue<Template> _rewardPackageQueue = [];

    /// <summary>From the end of the tutorials until the last dessert is made.</summary>
    private bool GiftsMayDrop => !items[^1].isUnlocked && DataManager.Required.Tutorial.isCompleted;

    public ItemBase GetRandomItemForPackage() => Dice.Pick(packageItems);

    public void StartPackageDrop() => StartRoutine(PackageDrop());

    public IEnumerator<Wait> PackageDrop()
    {
        while (true)
        {
            yield return Wait.Seconds(dropTime);
            if (GiftsMayDrop && maxPackageCount > 0 && GetEmptyTile() is { } cell)
                DropFreeBox(cell);
        }
    }

    /// <summary>Drops a box that was won. On a full board it waits for a merge or a new cell.</summary>
    public void AddRewardPackage()
    {
        _rewardPackageQueue.Enqueue(package);
        ProcessRewardPackages();
    }

    public bool CanProcessReward() => _rewardPackageQueue.Count > 0 && GiftsMayDrop;

    public void ProcessRewardPackages()
    {
        if (CanProcessReward())
            TryPlaceReward();
    }

    /// <summary>Drops the box that opens for an advertisement, as soon as there is room for it.</summary>
    public IEnumerator<Wait> SpawnPackageAds()
    {
        Node? cell;
        do
            yield return Wait.Seconds(AdBoxDelay);
        while ((cell = GetEmptyTile()) is null);

        Drop(packageAds, cell);
    }

    public void DropTutorialPackage()
    {
        if (TutorialGate.Holds(3) && GetEmptyTile(preferred: tutorialPackageCell) is { } cell)
            DropFreeBox(cell);
    }

    protected override void OnFrame()
    {
        if (App.DeveloperMode && Input.WasPressed(Key.G))
            StartRoutine(SpawnPackageAds());
    }

    private static void Drop(Template box, Node cell)
    {
        box.Spawn(cell);
        SoundManager.Required.Play("DropComingSfx");
    }

    private void DropFreeBox(Node cell)
    {
        maxPackageCount--;
        Drop(package, cell);
    }

    private void TryPlaceReward()
    {
        if (GetEmptyTile() is not { } cell)
            return;

        Drop(_rewardPackageQueue.Dequeue(), cell);
        ProcessRewardPackages();
    }
}
