/*
 * Checks that KeyMap.Keys runs parallel to InputState.KeyNames, index by index, and that
 * KeyMap.ToRaylib finds a key by its name and gives Null for a name it doesn't know.
 */
using Raylib_cs;
using Vortrak.RaylibBackend;

namespace Vortrak.Engine.Tests.Backend;

public class KeyMapTests
{
    [Fact]
    public void Every_key_name_has_its_own_keyboard_key()
    {
        Assert.Equal(InputState.KeyNames.Length, KeyMap.Keys.Length);
        for (int i = 0; i < KeyMap.Keys.Length; i++)
            Assert.True(KeyMap.Keys[i] != KeyboardKey.Null, $"\"{InputState.KeyNames[i]}\" has no key");
        // Two names sharing one key would make the distinct count smaller.
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Distinct().Count());
    }

    /// <summary>
    /// Case matters: "w" gives a key, "W" gives Null.
    /// </summary>
    [Theory]
    [InlineData("return", KeyboardKey.Enter)]
    [InlineData("escape", KeyboardKey.Escape)]
    [InlineData("left shift", KeyboardKey.LeftShift)]
    [InlineData("right ctrl", KeyboardKey.RightControl)]
    [InlineData("w", KeyboardKey.W)]
    [InlineData("0", KeyboardKey.Zero)]
    [InlineData("9", KeyboardKey.Nine)]
    [InlineData("f1", KeyboardKey.F1)]
    [InlineData("f12", KeyboardKey.F12)]
    [InlineData("`", KeyboardKey.Grave)]
    [InlineData("f13", KeyboardKey.Null)]
    [InlineData("W", KeyboardKey.Null)]
    public void Names_map_to_the_keys_they_say(string name, KeyboardKey key) => Assert.Equal(key, KeyMap.ToRaylib(name));
}
