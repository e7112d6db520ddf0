namespace Core.UI;

/// <summary>A screen, panel or popup.</summary>
public abstract class CanvasBase : Component
{
    /// <summary>It covers the screen and keeps the pointer from what lies behind, so a panel that comes by itself waits for it.</summary>
    public virtual bool IsModal => false;

    public virtual void OpenCanvas() => Node.Active = true;

    public virtual void CloseCanvas() => Node.Active = false;

    /// <summary>Refreshes what the screen shows.</summary>
    public virtual void UpdateCanvas() { }

    /// <summary>A screen that replaces this step, or starts hidden, must be in its scene's authored list to be found.</summary>
    protected override void OnEnable() => CanvasManager.Required.AddCanvas(this);
}
