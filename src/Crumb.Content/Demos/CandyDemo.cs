/*
 * Builds a scene with a board of sweets, a score and two tutorials that explain the game. The
 * board exists twice in the same plane: as pictures of wells on a world canvas, and as sweets with
 * colliders under the CandyManager. Both get their cells from Rows and their positions from
 * PlaceOf, so they stay aligned. The tutorials come last; their stages end on a closed pop-up, a
 * pressed button or a report from the candy manager, and play sounds through the scene's own sound
 * manager.
 */
using QUILLMARK.TUTORIAL_SYSTEM;
using QUILLMARK.TUTORIAL_SYSTEM.Samples;
using static QUILLMARK.TUTORIAL_SYSTEM.Samples.Candy;

namespace Crumb.Content;

/// <summary>A swap-three board, taught with pop-ups, a film, a hand in the world and a cut-out.</summary>
public static class CandyDemo
{
    /// <summary>World units between sweets: what the rules' rays are measured for.</summary>
    private const float Spacing = 4;

    /// <summary>
    /// A cell's side in canvas units. Unit converts those to world units: 4 / 180, so 45 canvas
    /// units make one world unit.
    /// </summary>
    private const float Cell = 180;
    private const float Unit = Spacing / Cell;

    /// <summary>No three in a line yet, but several are one swap away.</summary>
    private static readonly string[] Rows = ["GPBGP", "BGPBG", "RRBPB", "PGRGP", "GBPBR", "BPGPR"];

    public static void Build(Scene scene)
    {
        // The sweets stand at z = 1, where this camera shows a cell at its size on the screen.
        var camera = new Camera { FieldOfView = 90 };
        // At 90 degrees, half the view is as wide as the distance, so standing half a screen width
        // from z = 1 makes one canvas unit there one unit on the screen. Raising the camera by 30
        // units shows the board 30 units lower.
        scene.AddChild(new Node("Camera") { LocalPosition = new(0, 30 * Unit, 1 - Screen.Width / 2 * Unit) }).Add(camera);
        var shop = scene.AddChild(new Node("Shop") { LocalPosition = Vector3.UnitZ });
        AddShop(shop.AddWorldCanvas("Canvas", Unit, Layer.Backdrop));

        var hud = scene.AddCanvas("Hud", Layer.Hud);
        hud.AddRibbon("Candy Swap", Place.Middle(540, 170, 760, 170));
        var score = hud.AddPicture("Score", "ui/pill", Place.Middle(540, 330, 620, 110)).Node;
        score.AddPicture("Star", "ui/star", Place.From(0, 0.5f, 20, 4, 130, 130));

        // Keyed by the first letter of the type's name, which is what Rows is written in. A letter
        // other than B, R, G or P there would fail the lookup when the board is dealt.
        var sweets = new[] { CandyType.Blue, CandyType.Red, CandyType.Green, CandyType.Purple }.ToDictionary(
            type => type.ToString()[0], type => new Template(type.ToString(), () => Sweet(type)));
        var manager = scene.AddManager(new CandyManager
        {
            scoreText = score.AddText("Text", "Your score: 0", Place.Inset(100, 0, 40, 0), TextStyle.Plain(56)),

            // The last template is never dealt, so purple is listed twice.
            Candies = [.. sweets.Values, sweets['P']],
        });
        foreach (var (column, row) in Cells())
            sweets[Rows[row][column]].Spawn(manager.Node).Position = PlaceOf(column, row);

        // Chimes and the finale look up the sound manager when a stage starts or ends, so one must
        // be in the scene by then.
        scene.AddManager(PersistentManagers.SoundPlayer());
        AddTutorials(scene);
    }

    /// <summary>The middle of a cell in the world, counted from the top left.</summary>
    public static Vector3 PlaceOf(int column, int row) => new((column - 2) * Spacing, (2.5f - row) * Spacing, 1);

    /// <summary>
    /// Goes row by row from the top. PlaceOf centres the board on column 2 and row 2.5, which fits
    /// six rows of five; another size would sit off centre.
    /// </summary>
    private static IEnumerable<(int Column, int Row)> Cells() =>
        Rows.SelectMany((line, row) => line.Select((_, column) => (column, row)));

    private static void AddShop(RectNode shop)
    {
        shop.AddPicture("Wallpaper", "title/wallpaper", Place.Center(0, 130, Screen.Width, Screen.MaxHeight));
        shop.AddPicture("Counter", "title/counter", Place.Center(0, -850, Screen.Width, 740));
        shop.AddPicture("Tray", "ui/card", Place.Center(0, -6, 5 * Cell + 100, 6 * Cell + 112));
        foreach (var (column, row) in Cells())
        {
            // Back from world to canvas units: the top left cell is at (-8, 10) in the world and
            // at (-360, 450) on the canvas.
            var middle = PlaceOf(column, row) / Unit;
            shop.AddPicture("Cell", "ui/well", Place.Center(middle.X, middle.Y, Cell - 8, Cell - 8));
        }
    }

    private static Node Sweet(CandyType type)
    {
        var node = new Node(type.ToString()) { Tag = Candy.Tag };
        // Slightly smaller than the spacing, so neighbours' colliders are 0.2 apart and don't
        // touch.
        node.Add(new Collider2D { Size = new Vector2(Spacing - 0.2f) });
        node.Add(new Candy { MyCandyType = type });
        node.AddWorldCanvas("Canvas", Unit, Layer.Board)
            .AddPicture("Picture", "demos/candy-" + type.ToString().ToLowerInvariant(), Place.Center(156, 156));
        return node;
    }

    private static void AddTutorials(Scene scene)
    {
        var manager = scene.AddManager(new TutorialManager { SaveKey = "candy" });
        var canvas = scene.AddCanvas("Tutorial", Layer.Tutorial);
        var hintPlace = Place.Middle(540, 1740, 960, 230);
        Node Point(int column, int row) => scene.AddChild(new Node("Point") { LocalPosition = PlaceOf(column, row) });

        var rules = manager.AddTutorial("Rules");
        var welcome = canvas.AddPopUp(
            PopUpType.Scale, "Welcome!", "demos/candy-red", "The sweets are all mixed up. Will you help?", "Sure!");
        rules.AddStage("Welcome", welcome).Chimes("PanelOpenSfx").UntilClosed(welcome);
        var clip = new VideoClip("swap", () => Pictures.Open("demos/swap.webp"));
        var film = canvas.AddVideoPanel("How to play", clip, "Swap two neighbours to line up three of a kind.", seconds: 3);
        rules.AddStage("Film", film).Chimes("PanelCloseSfx").Until(film.okButton.Get<Button>());

        // The candy manager reports the first two stages of this one.
        var play = manager.AddTutorial("Play");
        // The hand goes from the R in row 3 up to the B in row 2. Swapping them turns RRB into
        // RRR, so a change to Rows must keep this match.
        play.AddStage("First match",
            scene.AddWorldHand(Unit, Point(2, 3), Point(2, 2)),
            canvas.AddHint("Line up three of a kind.\nTry swiping the heart up!", hintPlace)).Chimes("MergeSfx");
        play.AddStage("Second match", canvas.AddHint("Sweet!\nNow find a match of your own.", hintPlace))
            .After(0.6f).Chimes("MergeSfx");

        // The star juts out on the left.
        var points = canvas.AddCutOut(Place.Middle(514, 328, 730, 150));
        var praise = canvas.AddHint("Every match\nis worth 10 points.", Place.Middle(540, 600, 800, 230));
        // The button goes into the hint's first child rather than its root, so this relies on how
        // AddHint nests its nodes.
        var okay = praise.Node.Children[0].AddTextButton("Next", "Got it!", Place.From(0.5f, 0, 0, -100, 400, 140));
        play.AddStage("Score", points, praise).After(0.8f).Until(okay);
        play.AddFinale(canvas, "Well done!", "ui/star", "That's all there is to it.\nThe tutorial is complete.",
            "Keep matching as long as you like.\nClose the window to leave.", hintPlace);
    }
}
