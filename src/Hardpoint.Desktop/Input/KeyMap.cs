/*
 * Pairs raylib's key codes with the engine's keys in one table, built when the type is
 * initialised; a key missing from it has no engine counterpart, so lookups must allow for failure.
 */
using Hardpoint.Engine.Input;
using Raylib_cs;

namespace Hardpoint.Desktop.Input;

/// <summary>The window's keys that the game knows, and what they are called there.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyDictionary<KeyboardKey, Key> Keys = Build();

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        // These loops need both enums to number each run consecutively: i = 2 pairs KeyboardKey.C
        // with Key.C only while both keep alphabetical order.
        for (var i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++) map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (var i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        map[KeyboardKey.Escape] = Key.Escape;
        map[KeyboardKey.Space] = Key.Space;
        map[KeyboardKey.Enter] = Key.Enter;
        map[KeyboardKey.KpEnter] = Key.Enter;
        map[KeyboardKey.Tab] = Key.Tab;
        map[KeyboardKey.Backspace] = Key.Backspace;
        map[KeyboardKey.Up] = Key.Up;
        map[KeyboardKey.Down] = Key.Down;
        map[KeyboardKey.Left] = Key.Left;
        map[KeyboardKey.Right] = Key.Right;
        return map;
    }
}
