/*
 * Passes a click on as the Clicked signal while Interactable is true.
 */
namespace Crumb.Engine;

public class Button : Control, IClickHandler
{
    public Signal Clicked { get; } = new();

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked.Invoke();
    }
}
