/*
 * Declares a type with no members and no stated base.
 */
namespace UI.Messages.Canvases;

public sealed class RemainderCanvas;
