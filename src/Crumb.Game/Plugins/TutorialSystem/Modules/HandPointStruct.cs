namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>A stop on the hand's path, and what the hand does there.</summary>
public readonly record struct HandPointStruct(Node Point, HandEventType HandEventType);

public enum HandEventType
{
    Normal,

    /// <summary>Presses, and stays pressed on the way to the next point: a drag.</summary>
    Holding,
    Click,
}
