namespace Crumb.Engine;

/// <summary>The keys the game listens to. A key that types a letter or a control character has that as its value.</summary>
public enum Key
{
    Backspace = '\b',
    Enter = '\r',
    Escape = 27,
    A = 'a',
    C = 'c',
    D = 'd',
    G = 'g',
    P = 'p',
    Q = 'q',
    R = 'r',
    S = 's',
    W = 'w',
    F1 = 256,
    Left,
    Right,
    Up,
    Down,
}
