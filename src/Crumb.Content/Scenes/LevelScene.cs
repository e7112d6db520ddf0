using UI.Game;

namespace Crumb.Content;

/// <summary>Builds any of the five cafés. Panels, buttons and managers are added in the constructor, a line each.</summary>
public sealed class LevelScene
{
    /// <summary>One for each café that is open, in level order.</summary>
    public static IReadOnlyList<Room> Rooms { get; } =
        [new DinerRoom(), new CanalRoom(), new PatisserieRoom(), new TeaRoom(), new KonditoreiRoom()];

    private LevelScene(Scene scene, int level)
    {
        (Scene, Level) = (scene, level);

        // First in the scene, so that the saved game is back before anything else starts.
        scene.AddManager(new DataLoader());
        Canvases = scene.AddManager(new CanvasManager());
        scene.AddManager(new PriceFormatter());
        Dining = new DiningLayout(scene, Rooms[level - 1]);
        Board = new BoardLayout(scene, level);
        Hud = new HudLayout(scene, Board);
        Store = new StoreLayout(this);

        // Before the wheel, so that the wheel lies in front; a list finished by a spin waits for it to close anyway.
        Hud.Canvas.AddTaskButton(scene.AddTaskPanel());
        SettingsPopup.Add(scene, Hud.Canvas);
        Hud.Screen.diamondTextSpin = scene.AddWheel(Hud.Canvas);
        UnlockPanel = DessertUnlockPopup.Add(scene);
        Canvases.AddCanvas(UnlockPanel);
        Canvases.AddCanvas(LevelCompletePopup.Add(scene, Cafe.All[level - 1]));
        scene.AddBoardEffects(Hud.Star);
        scene.AddTokenFlights(Hud.Screen.coinText, Hud.Screen.diamondText);
        scene.AddFeedback();
        scene.AddLevelTools();

        // Last, so that whatever the tutorials hide has started by then.
        if (level == 1)
            CafeTutorials.Add(this);
    }

    public static IEnumerable<SceneDefinition> Definitions => Cafe.All.Take(Rooms.Count).Select(cafe =>
        new SceneDefinition(
            cafe.SceneName, scene => _ = new LevelScene(scene, cafe.Level), () => LaterPictures(cafe.Level),
            () => Pieces(cafe.Level).Concat(BoardEffects.Samples())));

    public Scene Scene { get; }

    /// <summary>Counted from 1.</summary>
    public int Level { get; }

    /// <summary>A screen that starts hidden must be added to this to be found.</summary>
    public CanvasManager Canvases { get; }
    public DiningLayout Dining { get; }
    public BoardLayout Board { get; }
    public HudLayout Hud { get; }
    public StoreLayout Store { get; }
    public CakeUnlockCanvas UnlockPanel { get; }

    private static IEnumerable<Sprite> LaterPictures(int level) => Desserts.Of(level)
        .Select(item => item.storeLockedIcon)
        .Concat(Pictures.In("board", "boxes", "effects"));

    /// <summary>
    /// A piece of each dessert of the café. Merges and purchases make them in play, and the first that is picked up would
    /// else blur its glow and outline in the middle of a frame.
    /// </summary>
    private static IEnumerable<Node> Pieces(int level) => Desserts.Of(level).Select(item =>
    {
        var piece = item.prefab.Sample();
        item.MainInitialize(piece.Get<ItemMonoBase>());
        return piece;
    });
}
