namespace Velquorin.Engine;

/// <summary>A key. One that types a character has that character's code, letters in upper case.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,
    Escape = 27,
    Space = ' ',
    Multiply = '*',
    Plus = '+',
    Minus = '-',
    Point = '.',
    Divide = '/',
    D0 = '0', D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Equal = '=',
    A = 'A', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Left = 0x110000,
    Right,
    Up,
    Down,
    Home,
    End,
}

public static class Keys
{
    public static Key Of(char character) => (Key)char.ToUpperInvariant(character);

    public static bool Types(this Key key) => key is >= Key.Space and < Key.Left and not Key.Delete;
}
