namespace Crumb.Engine;

// Every pointer event goes to the nearest node, from the one that was hit upwards, with a live component that handles it.

/// <summary>A finger, or the mouse with its left button down, at one moment.</summary>
/// <param name="Delta">The movement since the last drag step.</param>
/// <param name="Over">The node under the pointer now.</param>
/// <param name="Dragged">The node being dragged, if any.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Node? Over, Node? Dragged);

public interface IPressHandler
{
    void OnPress(PointerEvent pointer) { }

    /// <summary>Goes to the node that was pressed, wherever the pointer is by now, and before any drop.</summary>
    void OnRelease(PointerEvent pointer) { }

    /// <summary>In place of the release, when the focus is lost or an ancestor takes the press over as a drag.</summary>
    void OnPressCancelled() { }
}

public interface IClickHandler : IPressHandler
{
    /// <summary>After the release, if that happened over the node and it was not dragged.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    /// <summary>Last of all: after the release and the drop.</summary>
    void OnEndDrag(PointerEvent pointer) { }
}

public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnHover(bool hovered);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>Takes the keyboard while it is <see cref="Input.Typing"/>.</summary>
public interface ITypingHandler
{
    void OnCharacter(char character);

    /// <summary>Repeats while the key is held.</summary>
    void OnKey(Key key);
}
