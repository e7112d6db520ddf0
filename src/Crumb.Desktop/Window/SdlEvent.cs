/*
 * Mirrors part of SDL's event memory so that native events can be read without conversion.
 * WindowEvents copies whole events, then picks the fields to read by their type.
 */
using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// Unnumbered members count on from the one above, so MouseWheel is 0x403 and FingerMotion 0x702.
/// WindowEvents compares types by range, so their order matters.
/// </summary>
internal enum SdlEventType : uint
{
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseDown,
    MouseUp,
    MouseWheel,
    FingerDown = 0x700,
    FingerUp,
    FingerMotion,
}

internal enum SdlWindowChange : byte
{
    Exposed = 3,
    Minimized = 7,
    Maximized,
    Restored,
    FocusGained = 12,
    FocusLost,
}

/// <summary>The members of SDL's event union that the game reads. Which are valid depends on <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public SdlWindowChange WindowChange;
    /// <summary>
    /// Shares its bytes with X and WheelNotches: each is the same number under another type.
    /// </summary>
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(12)] public byte FirstTextByte;
    [FieldOffset(12)] public int Mouse;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(20)] public int WheelNotches;
    [FieldOffset(8)] public long TouchDevice;
    [FieldOffset(16)] public long Finger;

    /// <summary>As fractions of the window.</summary>
    [FieldOffset(24)] public Vector2 FingerPosition;
}
