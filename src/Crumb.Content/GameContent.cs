/*
 * Ties the scene builders and the settings assets into one catalog for the host, with BootScene
 * naming the loading scene in it.
 */
using Core.GameSave;
using Core.Managers.Audio;
using DailyLogin;
using LevelTasks;

namespace Crumb.Content;

/// <summary>The whole game, as a host starts it.</summary>
public static class GameContent
{
    public const string Title = "Crumb Café";
    public const string BootScene = "Loading";

    /// <summary>
    /// Assets are keyed by the name of their settings type and given as functions, so each is made
    /// when its function is called, not when the catalog is.
    /// </summary>
    public static Catalog Catalog { get; } = new(
        [
            new SceneDefinition(BootScene, LoadingScene.Build),
            new SceneDefinition("Home", HomeScene.Build, HomeScene.LaterPictures),
            .. LevelScene.Definitions,
        ],
        new Dictionary<string, Func<DataAsset>>
        {
            [nameof(GameSaveSettings)] = () => new GameSaveSettings { Name = nameof(GameSaveSettings), databaseKey = "isNew" },
            [nameof(AudioSettings)] = () => new AudioSettings { Name = nameof(AudioSettings) },
            [nameof(DailyLoginSettings)] = TaskLists.Daily,
            [nameof(LevelTaskSettings)] = TaskLists.Levels,
            [nameof(SpinSettings)] = WheelPrizes.Settings,
        });
}
