/// <summary>A plain draggable picture, with none of a piece's rules.</summary>
public sealed class UIitem : DraggableItem;
