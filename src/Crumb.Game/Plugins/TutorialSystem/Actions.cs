/*
 * Two callback signatures that return nothing: one bare, one passing text.
 */
namespace QUILLMARK.TUTORIAL_SYSTEM;

public delegate void StandardAction();

public delegate void StringAction(string text);
