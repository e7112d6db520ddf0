/*
 * Builds the save that the benchmark measures, by running the game itself rather than writing
 * records by hand. Save starts the game on a folder, then unlocks, enters, fills and saves each
 * café in turn, stepping frames between so that each change takes hold. The frame benchmark uses
 * Enter to move between cafés and stops if IsFull is false once it has settled in one.
 */
using Crumb.Content;
using Crumb.Desktop;
using Customers;
using Domain;
using Items.ItemHolders;
using QUILLMARK.TUTORIAL_SYSTEM;
using Tables;

namespace Crumb.Bench;

/// <summary>The saved game that is measured: in every café, a dessert in every cell and a guest at every table.</summary>
internal static class FullCafes
{
    public static IEnumerable<Cafe> All => Cafe.All.Where(cafe => cafe.SceneName != "");

    public static bool IsFull => ItemHolder.Required.currentItems.Count == ItemHolder.Required.slots.Count
        && TableHolder.Required.Tables.TrueForAll(table => table.OpenOrder != null);

    public static void Save(string folder)
    {
        using var log = new GameLog(folder);
        using var services = new LocalServices(folder, TimeProvider.System);
        var host = new Host { DataFolder = folder, Log = log, Services = services.Set, Seed = 1 };
        services.Foreground.Start(host, GameContent.Catalog, GameContent.BootScene);
        Play();

        foreach (var cafe in All)
        {
            // Levels count from 1 but the list from 0, so level 3 is entry 2.
            var entry = DataManager.Required.Level.levels[cafe.Level - 1];
            entry.isUnlocked = entry.isAnimated = true;
            Enter(cafe);
            Play();
            if (TutorialManager.Instance is { } tutorials)
            {
                // The key needs the loaded scene's SaveKey, so the café is entered once to set it
                // and again to start with it set.
                Preferences.SetInt("qm_tutorialManagerCompleted_" + tutorials.SaveKey, 1);
                Enter(cafe);
                Play();
            }

            Fill(ItemHolder.Required);
            Play();
            DataManager.Required.Tutorial.CompleteTutorials();
            DataManager.Required.SaveAllData();
            Scenes.Load("Home");
            Play();
        }

        void Play()
        {
            for (int i = 0; i < 5; i++)
                services.Foreground.Frame(1 / 60f);
        }
    }

    /// <summary>Does what Play does, without the map.</summary>
    public static void Enter(Cafe cafe)
    {
        DataManager.Required.SaveAllData();
        DataManager.Required.Level.ChangeLevel(cafe.Level);
        // The load takes frames to finish, so callers step the game before they read the new
        // board.
        Scenes.Load(cafe.SceneName);
    }

    /// <summary>Puts a dessert in every cell, and a guest at every table.</summary>
    internal static void Fill(ItemHolder board)
    {
        // All but the last dessert, which would end the level.
        var made = board.items[..^1];
        made.ForEach(item => item.isUnlocked = true);
        foreach (var (index, slot) in board.slots.Index())
        {
            slot.SlotData.isOpen = true;
            // Wraps round when cells outnumber desserts: with 11 made, cell 11 holds made[0]
            // again, which gives the benchmark's first merge its twin.
            slot.SlotData.Record(made[index % made.Count]);
        }

        // Table 2, if available, gets customer 3, who wants item 6.
        foreach (var table in TableHolder.Required.Tables.Where(table => table.IsAvailable))
            CustomerHolder.Required.InitializeCustomer(table, customerId: table.tableId + 1, requiredItem: 3 * table.tableId);
    }
}
