/*
 * Builds the popup around the prize wheel: a card with the booth, two spin buttons, the coin and
 * diamond counters and the wheel itself. AddWheel makes the buttons first, since the wheel needs
 * the label for the free spins left, and then connects their clicks to the wheel.
 * SpinningWheelCanvas gets the controls to manage and is hidden and registered with the scene's
 * CanvasManager. The wheel copies its pieces and dividers from the two templates.
 */
using Tolvane.PickerWheelUI;
using UI.Settings;

namespace Crumb.Content;

/// <summary>The prize wheel in its fairground booth, at home and in the cafés.</summary>
public static class WheelPopup
{
    /// <summary>
    /// The height of a prize piece, a little less than the 360 from the face's middle to its edge.
    /// </summary>
    private const float Radius = 354;

    private static readonly Template Piece = new("Piece", BuildPiece);
    private static readonly Template Divider = new("Divider", BuildDivider);

    /// <summary>Adds the popup, and its button to the HUD. The scene's <see cref="CanvasManager"/> must come first.</summary>
    /// <returns>The popup's diamond count, which is the HUD's to write.</returns>
    public static Label AddWheel(this Scene scene, Node hud)
    {
        WheelButton.Add(hud);

        var screen = scene.AddCanvas("WheelPopup", Layer.Popups).AddDimmer("Wheel");
        var popup = screen.AddArea("Popup", Place.Fill);

        // Right over the HUD's own counters, which is where a prize flies.
        var coins = screen.AddCoinCounter();
        var diamonds = screen.AddDiamondCounter();

        var card = popup.AddCard("Card", "Lucky Wheel", Place.Middle(540, 1050, 1010, 1580));
        var booth = card.AddPicture("Booth", "wheel/booth", Place.Top(505, 660, 900, 1130)).Node;
        // The booth was added after the card's title and would be drawn over it.
        booth.MoveToBack();

        // The amount starts empty because the wheel writes the number of free spins there. The
        // paid button shows a fixed price, so its label is discarded.
        var rewarded = card.AddSpinButton("FreeSpin", "green", x: 277, "Free", "ads/play", "", out var spinsLeft);
        var paid = card.AddSpinButton("DiamondSpin", "blue", x: 733, "Spin", "ui/diamond", $"{PickerWheel.DiamondPrice}", out _);
        card.AddText("Hint", "Free spins refill 2 hours after your last one.", Place.Top(505, 1484, 860, 50), TextStyle.Soft(38));

        var wheel = AddPickerWheel(booth, spinsLeft);
        rewarded.Clicked.Add(wheel.RewardedSpin);
        paid.Clicked.Add(() => wheel.SpinWithDiamond(paid.Node));

        var canvas = screen.Add(new SpinningWheelCanvas
        {
            spinButton = paid,
            spinButtonRewarded = rewarded,
            closeButton = card.AddCloseButton(),
            coinParticle = Flights.WheelSpray,
            coinParticleTarget = coins.AsLanding(CoinParticleCanvas.CounterName),
            coinText = coins,
            earnedCoinText = popup.AddText("Earned", "", Place.Center(0, -250, 500, 150), TextStyle.Outlined(130)),
        }).Hidden();
        // Connected only now because the handler belongs to the canvas that takes the button.
        canvas.closeButton.Clicked.Add(canvas.CloseCanvas);
        scene.FindBelow<CanvasManager>()!.AddCanvas(canvas);
        return diamonds;
    }

    private static PickerWheel AddPickerWheel(Node booth, Label spinsLeft)
    {
        var whole = booth.AddArea("PickerWheel", Place.Top(450, 500, 840, 840));
        // Dividers and pieces go below this circle and turn with it. Rim, lights, hub and pointer
        // are its siblings, so they stay still and are drawn over it.
        var circle = whole.AddPicture("Circle", "wheel/face", Place.Center(720, 720)).Node;
        whole.AddPicture("Rim", "wheel/rim", Place.Fill);
        // Both keys are at 0.6, so the ring jumps by 15 degrees halfway through the loop and back
        // at its end, instead of turning smoothly.
        whole.AddPicture("Lights", "wheel/lights", Place.Fill).Node.Play(new Clip("chase", 1.2f) { Loops = true }
            .Ramp(Clip.Self, Channel.Roll, (0.6f, 0), (0.6f, 15)));
        whole.AddPicture("Hub", "wheel/hub", Place.Center(140, 140));
        // The pointer reaches from 321 to 463 above the middle, so its lower end overlaps the
        // face. It pivots at about 413, beyond the face's edge.
        var pinned = Place.Center(0, 392, 104, 142) with { Pivot = new(0.5f, 0.65f) };
        var pointer = whole.AddPicture("Pointer", "wheel/pointer", pinned);

        booth.AddPicture("Sack", "prizes/coins-sack", Place.Top(700, 985, 150, 150));
        booth.AddPicture("Chest", "prizes/coins-chest", Place.Top(795, 1010, 180, 180));
        booth.AddPicture("Gems", "prizes/diamonds-few", Place.Top(690, 1060, 110, 110));

        return whole.Add(new PickerWheel
        {
            PickerWheelTransform = whole,
            wheelCircle = circle,
            linePrefab = Divider,
            linesParent = circle.AddArea("Dividers", Place.Center(0, 0)),
            wheelPiecePrefab = Piece,
            wheelPiecesParent = circle.AddArea("Pieces", Place.Center(0, 0)),
            wheelPieces = WheelPrizes.Pieces(),
            pieceMinSize = new(130, Radius),
            pieceMaxSize = new(240, Radius),
            pointer = pointer.Node.Add(new Animator { Clips = [Flick()] }),
            audioSource = whole.Add(new AudioSource()),
            tickAudioClip = SoundLibrary.WheelTick,
            volume = 1,
            spinDuration = 5,
            rewardedSpinCountText = spinsLeft,
            anim = LuckyCat.Add(booth, Place.Top(160, 950, 230, 300)),
        });
    }

    /// <summary>
    /// A kick to 30 degrees, a small swing past the rest position and back to 0.
    /// </summary>
    private static Clip Flick() => new Clip("flick", 0.4f).Key(Clip.Self, Channel.Roll, (0.08f, 30), (0.26f, -6), (0.4f, 0));

    private static Button AddSpinButton(
        this Node card, string name, string color, float x, string caption, string icon, string amount, out Label amountText)
    {
        // At 436 wide, the buttons centred on 277 and 733 span 59 to 495 and 515 to 951, which
        // leaves 20 between them and equal margins on a card 1010 wide.
        var button = card.AddChunkyButton(name, color, Place.Top(x, 1345, 436, 170));
        button.Node.AddText("Caption", caption, Place.Center(-104, 8, 170, 90), TextStyle.Outlined(72));
        button.Node.AddPicture("Icon", icon, Place.Center(36, 10, 92, 92));
        amountText = button.Node.AddText("Amount", amount, Place.Center(142, 8, 104, 90), TextStyle.Outlined(64).Left);
        return button;
    }

    // Both templates stand on the wheel's middle and point up.

    private static Node BuildPiece()
    {
        var piece = Place.Center(0, 0).Make("Piece");
        // The face grows upwards from the wheel's middle, and its contents hang from its top edge.
        // At a height of 354 the icon is centred 178 from the middle, the label 250 and the amount
        // 294, so a change of Radius moves all three.
        var face = piece.AddArea("Face", Place.Center(0, 0) with { Pivot = new(0.5f, 0) });
        face.AddPicture("Icon", (Sprite?)null, Place.From(0.5f, 1, 0, -176, 112, 112));
        face.AddText("Label", "", Place.From(0.5f, 1, 0, -104, 160, 34), TextStyle.Plain(28));
        face.AddText("Amount", "", Place.From(0.5f, 1, 0, -60, 190, 64), TextStyle.Outlined(58));
        return piece;
    }

    private static Node BuildDivider()
    {
        var divider = Place.Center(0, 0).Make("Divider");
        // Centred at 180 and 360 long, the line runs from the wheel's middle to the face's edge,
        // so turning the sizeless root sweeps it round like a spoke.
        divider.AddPicture("Line", "wheel/divider", Place.Center(0, 180, 28, 360));
        return divider;
    }
}
