using Items.ItemHolders;
using Tables;

namespace Customers;

/// <summary>A guest: walks in, sits, orders, grumbles until served, eats and walks out.</summary>
public sealed class Customer : Component
{
    private const string SitDownKey = "SitDown";
    private const string AngryKey = "Angry";
    private const string HappyKey = "Happy";
    private const string StandUpKey = "StandUp";
    private const string InitialSit = "InitialSit";

    /// <summary>Which template the guest was made from. It is saved with the table.</summary>
    public required int customerId;
    public required Animator animator;

    /// <summary>Its first blend shape is the expression.</summary>
    public required MeshRenderer meshRenderer;
    public bool isBlendShapeEnabled;
    public CustomerColor[] customerColors = [];

    /// <summary>Seconds of the walk, in or out.</summary>
    public float reachDuration = 5;
    public PathType pathType;
    public PathMode pathMode;
    public Ease followEase;
    public int resolution = 10;

    private Table _table = null!;
    private Routine? _waitingCoroutine;

    /// <summary>Restored from the save file, and so seated from the start.</summary>
    private bool _isInitial;

    public Signal OnReachTable { get; } = new();

    public Signal OnFinish { get; } = new();

    public PathTween? WalkingTween { get; private set; }

    public ItemBase? RequiredItem { get; private set; }

    /// <summary>The level of the ordered dessert, or 0 while there is none.</summary>
    public int RequiredItemId { get; private set; }

    /// <summary>From the serve on, the walk out included.</summary>
    public bool IsEating { get; private set; }

    public int CustomerId => customerId;

    public CustomerColor CustomerColor { get; private set; }

    /// <param name="requiredItemId">0 lets the guest choose on arrival.</param>
    public void BringToTable(Table table, bool isInitial, int requiredItemId)
    {
        (_table, _isInitial, RequiredItemId) = (table, isInitial, requiredItemId);
        if (isInitial)
            animator.Trigger(InitialSit);
        table.SetCustomer(this);
        if (isInitial)
            StartWalking(table.pathPoints, 0, OnReachTable);
        else
            StartRoutine(WalkWhenClear(table.pathPoints, OnReachTable, toTheSeat: true));
    }

    /// <summary>The guest is served.</summary>
    public void GetOrder()
    {
        _waitingCoroutine?.Stop();
        StartRoutine(EatAndLeave());
    }

    public void SetImpression(float value)
    {
        if (isBlendShapeEnabled)
            meshRenderer.BlendWeights[0] = value;
    }

    /// <summary>Takes the first colour that no guest at a table is wearing.</summary>
    public void SetColor()
    {
        var worn = TableHolder.Required.Tables.Select(table => table.Customer?.CustomerColor.colorName);
        if (Array.FindIndex(customerColors, choice => !worn.Contains(choice.colorName)) is >= 0 and int free)
            (CustomerColor, meshRenderer.Material.Color) = (customerColors[free], customerColors[free].color);
    }

    protected override void OnCreate()
    {
        OnFinish.Add(Node.Destroy);
        OnReachTable.Add(TakeOrder);
        SetImpression(0);
    }

    private void StartWalking(IReadOnlyList<Vector3> path, float duration, Signal onComplete) =>
        WalkingTween = Node.Follow(path, duration, pathType, pathMode, resolution)
            .Eased(followEase).OnUpdate(FaceAhead).OnComplete(onComplete.Invoke);

    private void FaceAhead()
    {
        var step = WalkingTween!.PointAt(WalkingTween.Fraction) - WalkingTween.PointAt(WalkingTween.Fraction - 0.001f);
        if (step.LengthSquared() >= 1e-10f)
            Node.Rotation = Maths.LookRotation(step);
    }

    /// <summary>
    /// Gives way while another guest walks in or out: out of sight at the entrance on the way in, standing by the table on
    /// the way out. On the way in it also waits there until the guest who ate at its table has gone, or the two would
    /// stand in one place. The first step runs at once, so a guest with the way and the seat clear loses no time.
    /// </summary>
    private IEnumerator<Wait> WalkWhenClear(IReadOnlyList<Vector3> path, Signal onComplete, bool toTheSeat)
    {
        while ((toTheSeat && !_table.IsSeatClear) || !CustomerHolder.Required.TryTakeTheWay(this))
            yield return Wait.Frame;
        StartWalking(path, reachDuration, onComplete);
    }

    private void TakeOrder()
    {
        OnReachTable.Remove(TakeOrder);
        if (!_isInitial)
            animator.Trigger(SitDownKey);

        var (seat, arrivedFacing, seconds) = (_table.SeatTransform, Node.Rotation, _isInitial ? 0 : 1);
        Tween.To(this, () => 0, turned => Node.Rotation = Quaternion.Slerp(arrivedFacing, seat.Rotation, turned), 1, seconds);
        Node.MoveTo(seat.Position, seconds).OnComplete(Order);
        _waitingCoroutine = StartRoutine(Grumble());
    }

    private void Order()
    {
        var board = ItemHolder.Required;
        RequiredItem = Choose(board) ?? board.items[0];
        RequiredItemId = RequiredItem.level;
        SaveFile.MarkDirty();
        _table.OrderCanvas.Initialize(RequiredItem, _table.IsChatBoxFlipped);
    }

    private ItemBase? Choose(ItemHolder board)
    {
        if (RequiredItemId > 0)
            return board.GetItemById(RequiredItemId);

        // A player who can hardly buy any more is asked for something they already have.
        bool isPlayerShort = 1.5 * board.buyItem.buyPrice > DataManager.Required.Money.money;
        return (isPlayerShort ? board.GetHighestItemOnTile() : null) ?? board.GetRandomItem();
    }

    private IEnumerator<Wait> Grumble()
    {
        while (!IsEating)
        {
            yield return Wait.Seconds(Dice.Range(7f, 10f));
            animator.Trigger(AngryKey);
        }
    }

    private IEnumerator<Wait> EatAndLeave()
    {
        _table.OrderCanvas.CloseCanvas();
        IsEating = true;
        SaveFile.MarkDirty();
        animator.Trigger(HappyKey);
        SetImpression(0);
        yield return Wait.Seconds(Dice.Range(2f, 5f));
        _table.EatItem();
        yield return Wait.Frame;
        animator.Trigger(StandUpKey);
        yield return Wait.Seconds(2);
        StartRoutine(WalkWhenClear([.. _table.pathPoints.Reverse()], OnFinish, toTheSeat: false));
    }
}
