/*
 * Measures the distance between A and B each time CheckDistance is called, and after firing takes
 * itself off the manager's OnUpdate.
 */
namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Fires once, when two nodes have come close to each other.</summary>
public sealed class TutorialDistanceTrigger
{
    public required Node? A;
    public required Node? B;
    public float MinDistance = 1;
    public StandardAction? OnApproached;

    private bool _isCompleted;

    public void CheckDistance()
    {
        if (_isCompleted)
            return;

        // A missing node doesn't end the watch, so the error is reported on each call. With both
        // gone, A is the one named.
        if (!A.Exists() || !B.Exists())
        {
            var (missing, other) = A.Exists() ? ("B", A) : ("A", B);
            TutorialManager.DebugLog($"Tutorial Distance Trigger Error: {missing} is null !!", other, DebugType.Error);
        }
        else if (Vector3.Distance(A.Position, B.Position) < MinDistance)
        {
            OnApproached?.Invoke();
            _isCompleted = true;
            TutorialManager.Required.OnUpdate -= CheckDistance;
        }
    }
}
