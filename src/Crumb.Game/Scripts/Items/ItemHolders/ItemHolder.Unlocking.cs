/*
 * Settles what a merge brings, starting from Checker, which UISlot calls once the new piece is in
 * its cell. A known dessert only gets sparkles; one made for the first time goes through Unlock,
 * which moves the buy button and the pools up the chain, opens a cell and shows the unlock panel.
 */
using DailyLogin;
using QUILLMARK.TUTORIAL_SYSTEM;
using UI.Game;
using UI.Store;

namespace Items.ItemHolders;

public sealed partial class ItemHolder
{
    /// <summary>The coins that making this dessert for the first time is worth.</summary>
    public static float UnlockReward(ItemBase item) => item.buyPrice * LevelIndex switch { 1 => 5, 2 => 4.5f, _ => 3 };

    /// <summary>Decides what a merge brings.</summary>
    /// <param name="particleParent">The piece that it made.</param>
    public void Checker(ItemBase item, Node particleParent)
    {
        TutorialGate.Report(0, 6);
        TaskReports.Merged();
        // The merge has just emptied the dragged piece's old cell, so a waiting box may fit now.
        ProcessRewardPackages();
        if (item.isUnlocked)
            ParticleManager.Required.SparcleSpawn(particleParent);
        else
            Unlock(item, particleParent);
    }

    /// <summary>Opens the next locked cell. Its cover stays on until the unlock panel closes.</summary>
    public void OpenCell()
    {
        if (passiveCells is not [var cell, ..])
            return;

        ProcessRewardPackages();
        cell.Get<UISlot>().SlotData.isOpen = cell.Active = true;
        // The cell goes to the end of the open ones, so it is the last to be filled.
        passiveCells.RemoveAt(0);
        activeCells.Add(cell);
        ParticleManager.Required.SetTile(cell);
    }

    private void Unlock(ItemBase item, Node particleParent)
    {
        TaskReports.Unlocked(item.level);
        if (item.level > StarterDesserts)
        {
            OpenCell();
            GameCanvas.Current?.StoreIcon.Notify();
            StoreCanvas.Current?.FocusItem(item);
            FollowChain(item.level);
            // FollowChain has to run first, as it moves buyItem: for level 8 that is items[3], and
            // this dessert joins the gift pool.
            packageItems.Add(buyItem);
            isRewardedPackageActive = true;
        }

        // Starting from one dessert, the pool grows to three at level 7; from level 8 on, each
        // addition pushes out the oldest.
        if (item.level > StarterDesserts + 2)
            packageItems.RemoveAt(0);

        var panel = CanvasManager.Required.GetCanvas<CakeUnlockCanvas>()!;
        panel.SetParticle(particleParent);
        panel.ShowItem(item, UnlockReward(item));
        // Until here the dessert still counts as locked for the calls above; SetItem already finds
        // it unlocked.
        item.isUnlocked = true;
        panel.SetItem(item);
        activeItems.Add(item);
        SoundManager.Required.Play("NewItemUnlockedSfx");
        Analytics.Send("Buy", "NewItemUnlocked", 1);
        if (item.level is 5 or 10 or 15)
            StartRoutine(SpawnPackageAds());
    }
}
