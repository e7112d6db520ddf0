namespace Core.UI;

/// <summary>The scene's screens, found by their exact class. Acting on one that the scene lacks does nothing.</summary>
public sealed class CanvasManager : SingletonBase<CanvasManager>
{
    public readonly List<CanvasBase?> canvases = [];

    public void AddCanvas(CanvasBase canvas) => canvases.Add(canvas);

    public void RemoveCanvas(CanvasBase canvas) => canvases.Remove(canvas);

    public T? GetCanvas<T>() where T : CanvasBase =>
        (T?)canvases.Find(static canvas => canvas.Exists() && canvas.GetType() == typeof(T));

    public void OpenCanvas<T>() where T : CanvasBase => GetCanvas<T>()?.OpenCanvas();

    public void CloseCanvas<T>() where T : CanvasBase => GetCanvas<T>()?.CloseCanvas();

    /// <returns>The screen that was refreshed, if there is one.</returns>
    public CanvasBase? UpdateCanvas<T>() where T : CanvasBase
    {
        var canvas = GetCanvas<T>();
        canvas?.UpdateCanvas();
        return canvas;
    }

    public void UpdateCanvases()
    {
        foreach (var canvas in canvases.Where(canvas => canvas.Exists()).ToList())
            canvas!.UpdateCanvas();
    }
}
