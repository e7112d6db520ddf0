using DailyLogin.Rewards.Abstraction;

namespace Tolvane.PickerWheelUI;

/// <summary>The prize wheel: it draws its pieces, picks one by weighted chance and turns that under the pointer.</summary>
public sealed partial class PickerWheel : SingletonBase<PickerWheel>
{
    private const float DegreesPerSpinSecond = 720;

    public required Template linePrefab;
    public required Node linesParent;
    public required Node PickerWheelTransform;
    public required Node wheelCircle;

    /// <summary>Its child 0 holds the icon, the label and the amount, in that order.</summary>
    public required Template wheelPiecePrefab;
    public required Node wheelPiecesParent;

    /// <summary>Clockwise from the one that rests under the pointer.</summary>
    public required WheelPiece[] wheelPieces;
    public required Animator pointer;
    public required AudioSource audioSource;
    public required AudioClip tickAudioClip;
    public float volume = 0.5f;
    public float pitch = 1;
    public int spinDuration = 8;
    public float wheelSize = 1;
    public Vector2 pieceMinSize = new(81, 146);
    public Vector2 pieceMaxSize = new(144, 213);
    public int piecesMin = 2;
    public int piecesMax = 12;

    private readonly Random rand = Dice.Fork();
    private readonly List<int> nonZeroChancesIndices = [];
    private Action? onSpinStartEvent;
    private Action<WheelPiece>? onSpinEndEvent;
    private Tween? infinityRotateSeq;
    private double accumulatedWeight;
    private float pieceAngle;
    private float halfPieceAngle;

    /// <summary>How far from a piece's middle a spin may stop: well clear of the dividers, so nobody doubts the result.</summary>
    private float halfPieceAngleWithPaddings;

    public bool IsSpinning { get; private set; }

    /// <summary>Those of the last unlocked level, even while an earlier one is replayed.</summary>
    public RewardBase[] Rewards => RewardsOf(DataManager.Required.Level.LastUnlockedLevel().levelIndex);

    private int PieceUnderPointer => (int)(Maths.Wrap(wheelCircle.Angle + halfPieceAngle, 360) / pieceAngle);

    /// <summary>For the next spin only.</summary>
    public void OnSpinStart(Action action) => onSpinStartEvent = action;

    /// <summary>For the next spin only.</summary>
    public void OnSpinEnd(Action<WheelPiece> action) => onSpinEndEvent = action;

    /// <returns>The piece that it will stop at, or none if it was spinning already.</returns>
    public WheelPiece? Spin()
    {
        if (IsSpinning)
            return null;

        IsSpinning = true;
        onSpinStartEvent?.Invoke();

        int index = GetRandomPieceIndex();
        if (wheelPieces[index].Chance == 0 && nonZeroChancesIndices.Count > 0)
            index = Dice.Pick(nonZeroChancesIndices);

        float landing = pieceAngle * index + Dice.Range(-halfPieceAngleWithPaddings, halfPieceAngleWithPaddings);
        float target = landing - DegreesPerSpinSecond * spinDuration;

        audioSource.Volume = volume * DataManager.Required.SfxVolumeGetter();
        int passing = PieceUnderPointer;
        wheelCircle.TurnBy(target - wheelCircle.Angle, spinDuration).Eased(Ease.InOutQuart)
            .OnUpdate(() => TickIfPast(ref passing))
            .OnComplete(() => EndSpin(wheelPieces[index]));
        return wheelPieces[index];
    }

    public int GetRandomPieceIndex()
    {
        double drawn = rand.NextDouble() * accumulatedWeight;
        return Math.Max(0, Array.FindIndex(wheelPieces, piece => drawn <= piece._weight));
    }

    /// <summary>The slow turn of a wheel that waits. It never disturbs a spin.</summary>
    public void StartInfinityRotate()
    {
        StopInfinityRotate();
        if (!IsSpinning)
            infinityRotateSeq = wheelCircle.TurnBy(-20, 2).Eased(Ease.Linear).Loop(Tween.Forever, LoopMode.Incremental);
    }

    public void StopInfinityRotate() => infinityRotateSeq?.Kill();

    protected override void OnEnable()
    {
        StartInfinityRotate();
        Checker();

        // The repeating check can't reach a wheel that has never been shown, and may be up to its interval late.
        DateTimeSystem.CheckButtonInteractable();
    }

    protected override void OnStart()
    {
        if (wheelPieces.Length < piecesMin || wheelPieces.Length > piecesMax)
            Log.Error($"[ PickerWheelwheel ]  pieces length must be between {piecesMin} and {piecesMax}");
        PickerWheelTransform.LocalScale = new Vector3(wheelSize, wheelSize, 1);

        pieceAngle = 360 / wheelPieces.Length;
        halfPieceAngle = pieceAngle / 2;
        halfPieceAngleWithPaddings = 0.75f * halfPieceAngle;
        DrawPieces();
        CalculateWeights();
        if (nonZeroChancesIndices.Count == 0)
            Log.Error("You can't set all pieces chance to zero");

        (audioSource.Clip, audioSource.Volume, audioSource.Pitch) = (tickAudioClip, volume, pitch);
    }

    private void DrawPieces()
    {
        float roominess = piecesMin == piecesMax
            ? 0
            : Maths.Clamp01(1 - (float)(wheelPieces.Length - piecesMin) / (piecesMax - piecesMin));
        _level = DataManager.Required.Level.LastUnlockedLevel().levelIndex;
        foreach (var (i, piece) in wheelPieces.Index())
        {
            piece.reward = RewardsOf(_level)[i];
            piece.Amount = piece.reward.amount;

            var copy = wheelPiecePrefab.Spawn(wheelPiecesParent);
            copy.Angle = -pieceAngle * i;
            var face = (RectNode)copy.Children[0];
            face.SizeDelta = Vector2.Lerp(pieceMinSize, pieceMaxSize, roominess);
            face.Children[0].Get<Image>().Sprite = piece.Icon;
            face.Children[1].Get<Label>().Text = piece.Label;
            face.Children[2].Get<Label>().Text = piece.Amount.ToString();

            linePrefab.Spawn(linesParent).Angle = -(halfPieceAngle + pieceAngle * i);
        }
    }

    private void CalculateWeights()
    {
        foreach (var (i, piece) in wheelPieces.Index())
        {
            piece._weight = accumulatedWeight += piece.Chance;
            piece.Index = i;
            if (piece.Chance > 0)
                nonZeroChancesIndices.Add(i);
        }
    }

    // By the piece under the pointer: counting half pieces frame by frame would lose a third of the ticks at this speed.
    private void TickIfPast(ref int passing)
    {
        if (passing == PieceUnderPointer)
            return;

        passing = PieceUnderPointer;
        audioSource.PlayOneShot(tickAudioClip);
        pointer.Trigger("flick");
    }

    private void EndSpin(WheelPiece piece)
    {
        IsSpinning = false;
        onSpinEndEvent?.Invoke(piece);
        (onSpinStartEvent, onSpinEndEvent) = (null, null);
    }
}
