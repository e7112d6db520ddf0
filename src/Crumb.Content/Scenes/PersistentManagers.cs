/*
 * Attaches the game's long-lived managers to one parent node and gives them their starting data.
 * NewPlayer supplies the state of a fresh game, SoundPlayer the list of sounds, and notifications
 * get a child node of their own. The player's data is added first, ahead of the managers that
 * follow it.
 */
using Core.Managers.Audio;
using Database.DataModels;
using Domain;
using Managers;
using Models;

namespace Crumb.Content;

/// <summary>The managers that come up with the boot scene and stay for the whole run.</summary>
public static class PersistentManagers
{
    public static void Add(Node parent)
    {
        parent.AddManager(NewPlayer());
        parent.AddManager(new PriceChanger { allItems = [.. Desserts.All] });
        parent.AddManager(SoundPlayer());
        parent.AddManager(new VibrationManager());
        parent.AddManager(new AudioManager());
        parent.AddManager(new AnalyticsEventManager());
        parent.AddManager(new AnalysisManager());
        parent.AddManager(new FacebookManager());
        parent.AddManager(new GameAnalyticsManager());
        parent.AddManager(new WorldTimeAPI());
        parent.AddManager(new TimeEventManager());
        parent.AddManager(new AdManager { rewardedAdId = "house-card" });
        parent.AddManager(new DateTimeSystem());
        parent.AddManager(new SaveTroubleNotice());
        AddNotifications(parent.AddChild(new Node("Notifications")));
    }

    /// <summary>
    /// The inner Add runs while the initializer is evaluated, so the Android controller is on the
    /// node before the controller that refers to it.
    /// </summary>
    private static void AddNotifications(Node node) => node.Add(new NativeNotificationController
    {
        androidNotificationController = node.Add(new AndroidNotificationController()),
    });

    /// <summary>
    /// The money, diamond and sound values are set on models that DataManager must already have
    /// created, whereas the level model is replaced by a new one. That outer model serves as the
    /// container, with one entry for each café in its list; of those, just level 1 begins unlocked
    /// and already animated.
    /// </summary>
    private static DataManager NewPlayer() => new()
    {
        moneyModel = { money = 100 },
        diamondModel = { diamond = 10 },
        soundModel = { soundValue = 1, musicValue = 1 },
        levelModel = new LevelModel
        {
            isUnlocked = true,
            isAnimated = true,
            levels =
            [
                .. Cafe.All.Select(cafe => new LevelModel
                {
                    sceneName = cafe.SceneName,
                    levelIndex = cafe.Level,
                    isUnlocked = cafe.Level == 1,
                    isAnimated = cafe.Level == 1,
                }),
            ],
        },
    };

    /// <summary>
    /// Each effect is registered under its clip's own name, so renaming a clip changes the name it
    /// is played by. The music alone loops.
    /// </summary>
    internal static SoundManager SoundPlayer() => new()
    {
        sounds =
        [
            new Sound { soundName = SoundManager.Music, soundClip = SoundLibrary.Music, loop = true },
            .. SoundLibrary.Effects.Select(clip => new Sound { soundName = clip.Name, soundClip = clip }),
        ],
    };
}
