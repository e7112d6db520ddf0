namespace Tutorials;

/// <summary>Shows a drag with the hand, and waits for the pointer to travel far enough.</summary>
public class DragTask : TutorialTask
{
    public required Node startTransform;
    public required Node endTransform;

    /// <summary>Added to both ends of the hand's way.</summary>
    public Vector3 dragOffset;

    public bool isStart;

    /// <summary>Complete only when the pointer lets go.</summary>
    public bool needDrop;

    /// <summary>Count only the movement along <see cref="dragDirectionAngle"/>.</summary>
    public bool constraintDirection = true;

    public float dragDirectionAngle = 135;

    /// <summary>Movement against the direction counts too.</summary>
    public bool inverseDirection;

    public float dragDistance = 100;

    /// <summary>The distance is a fraction of the screen's width.</summary>
    public bool scaleDistanceWithScreenWidth;

    /// <summary>Add the movement up frame by frame, rather than measuring from press to release.</summary>
    public bool accumulateDistance = true;

    private TutorialPanel? _tutorialPanel;
    private Vector2 _dragDirection;
    private float _dragThreshold;
    private Vector2 _dragStartPosition;
    private float _accumulatedDistance;

    public override bool Initialize()
    {
        if ((_tutorialPanel = TutorialPanel.Instance) is null)
            return false;

        if (scaleDistanceWithScreenWidth != dragDistance < 1)
        {
            return Refuse(Log.Error, scaleDistanceWithScreenWidth
                ? "Drag distance is not yet probably, it should be less than 1 when scaling with screen width."
                : "Drag distance is not yet probably, it should be larger than 1 when not scaling with screen width.");
        }

        _dragDirection = Maths.Direction(dragDirectionAngle);
        Log.Info(_dragDirection.ToString());
        _dragThreshold = dragDistance * (scaleDistanceWithScreenWidth ? Screen.Width : 1);

        // The press that ended the task before may still be held, and would else be measured from the screen's corner.
        _dragStartPosition = Input.PointerPosition;
        SetupTutorialPanel();
        return base.Initialize();
    }

    public override void CompleteTask()
    {
        _tutorialPanel?.ToggleHand(false);
        _tutorialPanel?.SetHandAnimation(TutorialPanel.ResetTrigger);
        _tutorialPanel?.SetBackgroundMask(false);
        base.CompleteTask();
    }

    public virtual void SetupTutorialPanel()
    {
        _tutorialPanel?.ToggleHand(true);
        _tutorialPanel?.SetHandPosition(startTransform.Position + dragOffset);
        _tutorialPanel?.HandMoveAnimation(endTransform.Position + dragOffset);
        _tutorialPanel?.SetBackgroundMask(false);
        isStart = true;
    }

    protected override void OnFrame()
    {
        if (!isStart)
            return;

        if (Input.PrimaryPressed)
            _dragStartPosition = Input.PointerPosition;
        if ((accumulateDistance && Input.PrimaryHeld) || Input.PrimaryReleased)
        {
            float amount = Measure(Input.PointerPosition - _dragStartPosition);
            _accumulatedDistance = accumulateDistance ? _accumulatedDistance + amount : amount;
            _dragStartPosition = Input.PointerPosition;
        }

        if ((Input.PrimaryReleased || !needDrop) && _accumulatedDistance >= _dragThreshold)
            CompleteTask();
    }

    private float Measure(Vector2 movement)
    {
        float along = constraintDirection ? Vector2.Dot(movement, _dragDirection) : movement.Length();
        return inverseDirection ? MathF.Abs(along) : along;
    }
}
