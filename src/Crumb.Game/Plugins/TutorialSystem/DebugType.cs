/*
 * Labels a debug message's kind; an unset value is None.
 */
namespace QUILLMARK.TUTORIAL_SYSTEM;

public enum DebugType
{
    None,
    Normal,
    Info,
    Successful,
    Error,
}
