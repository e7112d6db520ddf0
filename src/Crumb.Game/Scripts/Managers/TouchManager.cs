public sealed class TouchManager : Component
{
    /// <summary>Fewer than two fingers are on the screen.</summary>
    public bool CheckTouchCount() => Input.TouchCount < 2;
}
