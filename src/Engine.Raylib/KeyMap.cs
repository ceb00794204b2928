using Raylib_cs;
using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>
/// The keyboard key behind each of the game's key names, by position on a US layout, so that "w" is the
/// same key under a Russian layout too.
/// </summary>
internal static class KeyMap
{
    /// <summary>The raylib key of each entry of <see cref="InputState.KeyNames"/>, index for index.</summary>
    public static readonly KeyboardKey[] Keys = Array.ConvertAll(InputState.KeyNames, ToRaylib);

    public static KeyboardKey ToRaylib(string name) => name switch
    {
        "up" => KeyboardKey.Up,
        "down" => KeyboardKey.Down,
        "left" => KeyboardKey.Left,
        "right" => KeyboardKey.Right,
        "space" => KeyboardKey.Space,
        "return" => KeyboardKey.Enter,
        "escape" => KeyboardKey.Escape,
        "backspace" => KeyboardKey.Backspace,
        "tab" => KeyboardKey.Tab,
        "delete" => KeyboardKey.Delete,
        "left shift" => KeyboardKey.LeftShift,
        "right shift" => KeyboardKey.RightShift,
        "left ctrl" => KeyboardKey.LeftControl,
        "right ctrl" => KeyboardKey.RightControl,
        "left alt" => KeyboardKey.LeftAlt,
        "right alt" => KeyboardKey.RightAlt,
        "-" => KeyboardKey.Minus,
        "=" => KeyboardKey.Equal,
        "[" => KeyboardKey.LeftBracket,
        "]" => KeyboardKey.RightBracket,
        ";" => KeyboardKey.Semicolon,
        "'" => KeyboardKey.Apostrophe,
        "," => KeyboardKey.Comma,
        "." => KeyboardKey.Period,
        "/" => KeyboardKey.Slash,
        "\\" => KeyboardKey.Backslash,
        "`" => KeyboardKey.Grave,
        [var c] when c is >= 'a' and <= 'z' => KeyboardKey.A + (c - 'a'),
        [var c] when c is >= '0' and <= '9' => KeyboardKey.Zero + (c - '0'),
        ['f', .. var n] when int.TryParse(n, System.Globalization.CultureInfo.InvariantCulture, out int f) && f is >= 1 and <= 12 =>
            KeyboardKey.F1 + (f - 1),
        _ => KeyboardKey.Null,
    };
}
