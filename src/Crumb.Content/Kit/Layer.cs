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

    /// <summary>The settings stop the clock, so nothing that waits on the clock may ever cover them.</summary>
    Settings,
    Feedback,
    Console,
    System,
}
