/*
 * Checks how a sideways-swiped level map picks the centred entry, shows its title and starts its
 * level. The tests get their game from OnTheMap, which registers Build's scene as "Test" beside an
 * empty scene per cafe, so that entering a level shows up as a change of the active scene's name.
 * Build lays the entries out from the cafe list and wires them into the HomeMapSelect that the
 * tests then drive by finger input or direct calls.
 */
using Crumb.Content;
using UI.Main;

namespace Crumb.Tests;

public class SwipeMapTests
{
    // So close that a neighbour can be the nearest entry after a very short drag.
    private const float Spacing = 160;

    /// <summary>
    /// Entries stand 160 apart and level 3 starts in the middle. A drag of 50 leaves it 50 away
    /// with level 2 still 110 away, so 3 stays. A drag of 110 leaves level 3 110 away but level 2
    /// only 50, so 2 wins; -110 mirrors this and picks the locked level 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(50, 3)]
    [InlineData(110, 2)]
    [InlineData(-110, 4)]
    public void TheNearestEntryIsCentredOnReleaseAndPlayEntersIt(float drag, int level)
    {
        using var game = OnTheMap();
        Assert.Equal(3, game.CenteredLevel);

        var to = new Vector2(540 + drag, 900);
        game.Hold(new Vector2(540, 900), to);
        game.Wait(1);
        // With the finger still down after a move, no entry counts as centred and the level reads
        // 0. A press without movement keeps level 3.
        Assert.Equal(drag == 0 ? 3 : 0, game.CenteredLevel);
        game.Run.Input.Release(to);
        game.Wait(0.3f);

        var map = game.Find<HomeMapSelect>();
        string title = Cafe.All[level - 1].Title;
        Assert.Equal((level, title, level <= 3), (game.CenteredLevel, map.levelName.Text, map.playButton.Interactable));

        map.Play(HomeMapSelect.Icon);
        game.Frames(3);
        // Levels are open up to 3, so Play on level 4 must leave the "Test" scene active and the
        // level index at 1. The click is logged in either case.
        Assert.Equal(level <= 3 ? (title, level) : ("Test", 1), (Scenes.Active!.Name, game.Data.Level.levelIndex));
        Assert.Equal(["Play IconClicked=1"], game.Events);
    }

    [Fact]
    public void ATappedEntryComesToTheMiddleAndIsTheOneThatPlayEnters()
    {
        using var game = OnTheMap();
        var map = game.Find<HomeMapSelect>();
        map.TapToNext(0);
        game.Wait(0.5f);
        Assert.Equal((1, Cafe.All[0].Title), (game.CenteredLevel, map.levelName.Text));

        // Play follows with no wait, so the tapped entry has to be the chosen one before any
        // scrolling ends. The argument is a zero-based index: 1 means level 2.
        map.TapToNext(1);
        map.Play(HomeMapSelect.Icon);
        Assert.Equal(2, game.WaitForScene(Cafe.All[1].Title).Data.Level.levelIndex);
    }

    private static TestGame OnTheMap()
    {
        var emptyLevels = Cafe.All.Select(cafe => new SceneDefinition(cafe.Title, _ => { }));
        var game = new TestGame([new("Test", Build), .. emptyLevels]);
        // Levels are opened before the scene loads, and two frames pass before a test reads the
        // map.
        game.Boot().OpenLevelsUpTo(3).Load("Test").Frames(2);
        return game;
    }

    private static void Build(Scene scene)
    {
        var screen = scene.AddCanvas("Screen", Layer.Hud);
        var view = screen.AddHitArea("View", Place.Fill).RectNode;
        // Entry n sits at 540 + 160 * (n - 1), and the content is one screen wide plus one spacing
        // per gap. Changing one formula without the other would shift which entries can reach the
        // middle.
        var content = view.AddArea("Content", Place.Center(Screen.Width + Spacing * (Cafe.All.Count - 1), 400));
        var sprite = Pictures.Get("ui/star");
        LevelItem Entry(Cafe cafe)
        {
            var image = content.AddPicture(cafe.Title, sprite, Place.Top(540 + Spacing * (cafe.Level - 1), 200, 100, 100));
            return image.Node.Add(new LevelItem
            {
                SceneName = cafe.Title,
                LevelName = cafe.Title,
                LevelId = cafe.Level,
                mapImage = image,
                lockImage = image.Node.AddPicture("Lock", sprite, Place.Fill),
                lockedImage = sprite,
                mapUnlockedImage = sprite,
                defaultImage = sprite,
                selectedImage = Pictures.Get("ui/coin"),
                mapNameImage = sprite,
            });
        }

        view.Add(new HomeMapSelect
        {
            scrollTransform = view,
            scrollRect = view.Add(new ScrollView { Content = content, Horizontal = true }),
            levelItems = [.. Cafe.All.Select(Entry)],
            levelName = screen.AddText("Name", "", Place.Top(540, 100, 600, 80), TextStyle.Plain(40)),
            playButton = screen.AddTextButton("Play", "Play", Place.Bottom(540, 1660, 400, 150)),
            playButtonLockedSprite = sprite,
            playButtonUnlockedSprite = sprite,
        });
    }
}
