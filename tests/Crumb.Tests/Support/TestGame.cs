using System.Diagnostics;
using Crumb.Content;
using Domain;

namespace Crumb.Tests;

/// <summary>The real game with no window. Each subject adds its own words for playing it in a file of its own.</summary>
public sealed partial class TestGame : TestRun
{
    /// <param name="extraScenes">Small scenes that a test can load once the persistent managers are up.</param>
    public TestGame(params SceneDefinition[] extraScenes)
        : base(GameContent.Catalog with { Scenes = [.. GameContent.Catalog.Scenes, .. extraScenes] })
    {
    }

    public DataManager Data => DataManager.Required;

    public float Coins => Data.Money.money;

    public float Diamonds => Data.DiamondModel.diamond;

    /// <summary>The words of the banner that has dropped in from the top, if one has.</summary>
    public string[] BannerTexts =>
        [.. Scenes.FindAll<Label>().Where(label => label.Node.Parent?.Name == "Banner").Select(label => label.Text)];

    /// <summary>A new player on the home screen.</summary>
    public static TestGame AtHome() => new TestGame().Boot();

    /// <summary>A small scene, with the game's persistent managers around it.</summary>
    public static TestGame InScene(Action<Scene> build) => new TestGame(new SceneDefinition("Test", build)).Boot().Load("Test");

    /// <summary>Starts the program and waits for the home screen.</summary>
    public TestGame Boot()
    {
        Start();
        return WaitForScene("Home");
    }

    public TestGame Restart()
    {
        Quit();
        return Boot();
    }

    /// <summary>
    /// Ends the run as a kill would, once the writer has had a moment: the stores keep only what had reached the disk, and
    /// nothing of what an orderly quit writes.
    /// </summary>
    public TestGame Crash()
    {
        string[] files = ["save.json", "save.json.bak", "prefs.json", "prefs.json.bak"];

        // The writer is done once every file holds the same moment, and still does a second later. Its work waits for a
        // free thread of the pool, which tests that block their own can leave it without for longer than that.
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), ports);
        string?[] Moments() => [.. files.Select(file => File.Exists(PathOf(file)) ? File.ReadLines(PathOf(file)).ElementAtOrDefault(1) : null)];
        var (last, since) = (Moments(), Stopwatch.StartNew());
        while (since.ElapsedMilliseconds < 1000 || last.Distinct().Count() > 1)
        {
            Thread.Sleep(50);
            var now = Moments();
            if (!now.SequenceEqual(last))
                (last, since) = (now, Stopwatch.StartNew());
            Assert.True(since.ElapsedMilliseconds < 10_000, "The files never came to hold one moment.");
        }

        var left = files.ToDictionary(file => file, file => File.Exists(PathOf(file)) ? File.ReadAllBytes(PathOf(file)) : null);
        Quit();
        foreach (var (file, content) in left)
        {
            if (content is null)
                File.Delete(PathOf(file));
            else
                File.WriteAllBytes(PathOf(file), content);
        }

        return this;
    }

    /// <summary>Goes to a scene without pressing anything.</summary>
    public TestGame Load(string scene)
    {
        Scenes.Load(scene);
        return WaitForScene(scene);
    }

    public TestGame WaitForScene(string scene)
    {
        WaitUntil(() => Scenes.Active?.Name == scene && !Scenes.IsBusy);
        Frames(1);
        return this;
    }
}
