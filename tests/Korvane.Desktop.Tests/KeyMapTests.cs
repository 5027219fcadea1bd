/*
 * Checks that KeyMap.Keys reaches the engine's keys and pairs them by meaning.
 */
using Korvane.Engine;

namespace Korvane.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_comes_from_a_keyboard_key()
    {
        var mapped = KeyMap.Keys.Select(k => k.Engine).ToHashSet();

        // Key.None stands for no key, so it needs no source. A key newly added to the enum is
        // listed here by name until KeyMap maps it.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !mapped.Contains(k)).ToList();

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(Raylib_cs.KeyboardKey.Escape, Key.Escape)]
    [InlineData(Raylib_cs.KeyboardKey.Z, Key.Z)]
    [InlineData(Raylib_cs.KeyboardKey.Nine, Key.D9)]
    [InlineData(Raylib_cs.KeyboardKey.F12, Key.F12)]
    [InlineData(Raylib_cs.KeyboardKey.KpEnter, Key.Enter)]
    public void Keys_map_by_meaning(Raylib_cs.KeyboardKey raylib, Key engine)
        => Assert.Contains((raylib, engine), KeyMap.Keys);
}
