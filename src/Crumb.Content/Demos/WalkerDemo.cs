/*
 * Builds the scene of a garden walk told as two tutorials that share one manager, one canvas and
 * one player. Build adds the garden, the player and a camera rig, then fills the first tutorial in
 * AddWalk and the second in AddPicnic. A stage is given the things to show and, through Until, the
 * trigger that ends it, while callbacks on its start and end show props and switch the player off
 * and on. The player has to be made first, because the rig, the markers and the distance trigger
 * hold her node.
 */
using QUILLMARK.TUTORIAL_SYSTEM;
using QUILLMARK.TUTORIAL_SYSTEM.Samples;

namespace Crumb.Content;

/// <summary>A walk to a picnic, guided by markers in the world and moved on by event, distance and collision triggers.</summary>
public static class WalkerDemo
{
    /// <summary>
    /// Set on the player's node and matched by the collider triggers of the cupcake and the
    /// blanket, so these must agree.
    /// </summary>
    private const string PlayerTag = "Player";

    private static readonly Place HintPlace = Place.Bottom(540, 1760, 960, 230);

    public static void Build(Scene scene)
    {
        Garden.Add(scene);
        var player = AddPlayer(scene);

        var rig = scene.AddChild(new Node("CameraRig") { LocalPosition = Garden.Start });
        rig.Add(new PlayerFollower { player = player.Node });
        // The offset and the tilt are relative to the rig, so whatever moves the rig carries the
        // view along.
        rig.AddChild(new Node("Camera") { LocalPosition = new(0, 10, -11), LocalRotation = Maths.Euler(28, 0, 0) })
            .Add(new Camera { FieldOfView = 50, Background = Color.Hex(0xbfe6ff) });

        scene.AddCanvas("Hud", Layer.Hud).AddRibbon("Garden Walk", Place.Top(540, 120, 760, 170));
        scene.AddManager(PersistentManagers.SoundPlayer());
        var manager = scene.AddManager(new TutorialManager { SaveKey = "walker" });
        var canvas = scene.AddCanvas("Tutorial", Layer.Tutorial);
        AddWalk(manager.AddTutorial("Walk"), scene, canvas, player);
        AddPicnic(manager.AddTutorial("Picnic"), scene, canvas, player);
    }

    private static Player AddPlayer(Scene scene)
    {
        var node = scene.AddChild(new Node("Player") { Tag = PlayerTag, LocalPosition = Garden.Start });
        // The model is a child, so its lift and doubled size leave the node that moves and
        // collides unscaled.
        var figure = node.AddChild(GuestModels.Build(1));
        (figure.LocalPosition, figure.LocalScale) = (new Vector3(0, 0.06f, 0), new Vector3(2));
        figure.Add(new Gait());
        return node.Add(new Player
        {
            CharacterController = node.Add(new CharacterMover { Size = new(1.2f, 2.6f, 1.2f), Center = new(0, 1.3f, 0) }),
            MyTutorialEventTrigger = node.Add(new TutorialEventTrigger()),
        });
    }

    private static void AddWalk(Tutorial walk, Scene scene, RectNode canvas, Player player)
    {
        var keys = canvas.AddHint("Walk with W and S, turn with A and D.\nThe arrow keys work too.", HintPlace);
        // The picture hangs from the hint's first child, so it depends on the order in which
        // AddHint builds its nodes.
        keys.Node.Children[0].AddPicture("Keys", "demos/keys", Place.From(0.5f, 1, 0, 130, 304, 211));
        walk.AddStage("Move", keys).Until(player.MyTutorialEventTrigger);

        // A bare node marks the spot: the quest marker is tied to it, and the distance trigger
        // measures from it to the player.
        var gate = scene.AddChild(new Node("Gate") { LocalPosition = Garden.Gate });
        var marker = canvas.AddQuestMarker(gate, 2.5f, player.Node);
        walk.AddStage("Gate", marker, canvas.AddHint("Head for the sugar arch.", HintPlace)).Chimes("TileOpenSfx")
            .Until(new TutorialDistanceTrigger { A = player.Node, B = gate, MinDistance = 4 });

        var cupcake = AddProp(scene, "Cupcake", Garden.Cupcake, Garden.Plaza);
        // The clip plays on the node that also carries the collider, so the target to bump into
        // moves with the mesh.
        cupcake.Node.Play(new Clip("dodge", 6) { Loops = true }
            .Swing(Clip.Self, Channel.X, -1.5f, 1.5f).Swing(Clip.Self, Channel.Y, 0, 0.5f, 10));
        var chase = walk.AddStage("Cupcake",
            scene.AddArrow(cupcake.Node, 3.2f),
            scene.AddText3D("Catch me!", Garden.Plaza + Vector3.UnitY * 7),
            canvas.AddHint("A runaway cupcake! Bump into it.", HintPlace));
        chase.Chimes("ItemSellSfx").Until(new TutorialColliderTrigger { YourCollider = cupcake, CollisionTag = PlayerTag });
        ShowDuring(chase, cupcake.Node);
    }

    private static void AddPicnic(Tutorial picnic, Scene scene, RectNode canvas, Player player)
    {
        var gift = AddProp(scene, "Gift", Garden.Gift, Garden.Plaza).Node;
        // The spotlight finds this node by its path, Gift/Middle, so renaming either node breaks
        // the link.
        gift.AddChild(new Node("Middle") { LocalPosition = Vector3.UnitY * 1.1f });
        var unwrap = picnic.AddStage("Gift",
            canvas.AddSpotlight("Gift/Middle", 380), canvas.AddHint("It left you a present. Click it!", HintPlace));
        unwrap.Chimes("UnboxingPackageSfx").Until(gift.Add(new TutorialEventTrigger { EventType = EventType.OnClick }));
        unwrap.OnStageStart.Add(() =>
        {
            // She waits beside it, so that she can neither hide it nor wander off in the dark.
            player.ResetRotation();
            // She stays disabled beyond this stage, until the turn in TurnPartWay is complete.
            player.Enabled = false;
            gift.Position = player.Node.Position + new Vector3(-3.2f, 0, 1);
        });
        var confetti = canvas.AddArea("Unwrapped", Place.Center(0, 0));
        confetti.AddConfettiShot(Place.Center(80, 80), 40, spread: 35);
        confetti.Active = false;
        unwrap.OnStageEnd.Add(() =>
        {
            // The gift is in the world and the confetti on a canvas, hence the conversion. It is
            // done now because the gift gets its place only when the stage starts, and it still
            // exists because ShowDuring shrinks it before destroying it.
            confetti.Position = Camera.Main!.ToScreen(gift.Position) with { Z = 0 };
            confetti.Active = true;
            // The turn runs from a fixed 0 to 40 degrees, so it counts on her facing 0 here.
            TurnPartWay(player);
        });
        ShowDuring(unwrap, gift);

        // The collider is a trigger, so it reports her without blocking her way; the stage's own
        // trigger sets IsTrigger to match.
        var blanket = scene.AddChild(new Node("Blanket") { LocalPosition = Garden.Picnic })
            .Add(new Collider { Size = new(6, 4, 6), IsTrigger = true });
        picnic.AddStage("Blanket",
                canvas.AddNavigator(blanket.Node, player.Node, Place.Inset(120, 320, 120, 420)),
                scene.AddText3D("Picnic", Garden.Picnic + Vector3.UnitY * 3.5f),
                canvas.AddHint("An invitation to a picnic!\nHold D to turn, and W to walk there.", HintPlace))
            .Until(new TutorialColliderTrigger { YourCollider = blanket, IsTrigger = true, CollisionTag = PlayerTag });

        var finale = picnic.AddFinale(canvas, "You made it!", "desserts/american/04-cupcake",
            "Help yourself!\nThe tutorial is complete.", "Stroll as long as you like.\nClose the window to leave.", HintPlace);

        // Or a key that is still held would walk her off the blanket behind the card.
        finale.OnStageStart.Add(() => player.Enabled = false);
        finale.OnStageEnd.Add(() => player.Enabled = true);
    }

    /// <summary>Turning by the keys is slow, so she starts the turn to the picnic herself and leaves the rest to them.</summary>
    private static void TurnPartWay(Player player) =>
        Tween.To(player, () => 0, yaw => player.Node.Rotation = Maths.Euler(0, yaw, 0), 40, 0.5f)
            .OnComplete(() => player.Enabled = true);

    /// <summary>
    /// The collider's centre, 1.15, is half its height of 2.3, so the box stands on the prop's
    /// origin.
    /// </summary>
    private static Collider AddProp(Scene scene, string name, Func<MeshBuilder, MeshBuilder> shape, Vector3 position) =>
        scene.AddMesh(name, shape(new MeshBuilder()).Build(), position).Node
            .Add(new Collider { Size = new(2.1f, 2.3f, 2.1f), Center = new(0, 1.15f, 0) });

    /// <summary>The prop pops up for its stage only, so it can't be used before the stage is listening.</summary>
    private static void ShowDuring(TutorialStage stage, Node prop)
    {
        (prop.Active, prop.LocalScale) = (false, Vector3.Zero);
        stage.OnStageStart.Add(() =>
        {
            prop.Active = true;
            prop.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        });
        // The node is destroyed once the shrinking is over, so a prop serves one showing only.
        stage.OnStageEnd.Add(() => prop.ScaleTo(0, 0.3f).Eased(Ease.InBack).OnComplete(prop.Destroy));
    }
}
