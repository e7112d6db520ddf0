namespace Core.UI;

/// <summary>The scene's screens, found by their exact class. Acting on one that the scene lacks does nothing.</summary>
public sealed class CanvasManager : SingletonBase<CanvasManager>
{
    public readonly List<CanvasBase?> canvases = [];

    private readonly List<(CanvasBase Panel, Action Open)> _waiting = [];

    /// <summary>Every modal panel of the scenes, as they stood at the last <see cref="OpenInTurn"/>.</summary>
    private readonly List<CanvasBase> _modal = [];

    /// <summary>
    /// The panel opened in turn last, until it has come and gone. It counts as up from the call, since an animation may
    /// show it only later in the frame.
    /// </summary>
    private (CanvasBase? Panel, bool HasShown) _opened;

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

    /// <summary>
    /// Opens a panel that comes up by itself, a reward or a finished list, once no other modal panel is up: the two would
    /// lie over each other. A panel that is waiting already keeps its place, and opens only once.
    /// </summary>
    public void OpenInTurn(CanvasBase panel, Action open)
    {
        _modal.Clear();
        _modal.AddRange(Scenes.FindAll<CanvasBase>(includeInactive: true).Where(canvas => canvas.IsModal));
        int waiting = _waiting.FindIndex(entry => entry.Panel == panel);
        if (waiting >= 0)
            _waiting[waiting] = (panel, open);
        else if (_waiting.Count == 0 && !IsCovered(panel))
            Open(panel, open);
        else
            _waiting.Add((panel, open));
    }

    public void OpenInTurn<T>() where T : CanvasBase
    {
        if (GetCanvas<T>() is { } panel)
            OpenInTurn(panel, panel.OpenCanvas);
    }

    public void UpdateCanvases()
    {
        foreach (var canvas in canvases.Where(canvas => canvas.Exists()).ToList())
            canvas!.UpdateCanvas();
    }

    protected override void OnFrame()
    {
        if (_opened.Panel is { } opened)
        {
            bool isUp = opened.Exists() && opened.Node.ActiveInHierarchy;
            _opened = isUp || !_opened.HasShown && opened.Exists() ? (opened, _opened.HasShown || isUp) : default;
        }

        if (_waiting is not [var (panel, open), ..] || IsCovered(panel))
            return;

        _waiting.RemoveAt(0);
        Open(panel, open);
    }

    private void Open(CanvasBase panel, Action open)
    {
        open();
        _opened = (panel, panel.Node.ActiveInHierarchy);
    }

    /// <summary>Whether another modal panel is up, or on its way. One that is up already may open again over itself.</summary>
    private bool IsCovered(CanvasBase panel)
    {
        if (_opened.Panel is { } opened && opened != panel)
            return true;

        foreach (var other in _modal)
        {
            if (other != panel && other.Exists() && other.Node.ActiveInHierarchy)
                return true;
        }

        return false;
    }
}
