namespace Crumb.Content;

/// <summary>The canvases of every scene, from back to front.</summary>
public enum Layer
{
    Backdrop,
    Hud,
    Board,
    Store,
    Popups,
    Celebrations,
    Effects,
    Tutorial,
    Feedback,
    Console,
    System,
}
