/*
 * Checks that the table from engine keys to raylib keys covers each engine key except None, and
 * that Escape maps to Escape.
 */
using GolfGame.Engine.Input;

namespace GolfGame.Engine.Raylib.Tests;

public class RaylibKeyMapTests
{
    [Fact]
    public void Keys_EveryEngineKeyButNone_HasItsOwnWindowKey()
    {
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        Assert.All(engineKeys, key => Assert.True(RaylibKeyMap.Keys.ContainsKey(key), $"{key} has no window key"));
        Assert.False(RaylibKeyMap.Keys.ContainsKey(Key.None));
        // Equal counts mean no two engine keys share a window key.
        Assert.Equal(RaylibKeyMap.Keys.Count, RaylibKeyMap.Keys.Values.Distinct().Count());
    }

    [Fact]
    public void Keys_Escape_IsTheWindowsEscape()
    {
        Assert.Equal(Raylib_cs.KeyboardKey.Escape, RaylibKeyMap.Keys[Key.Escape]);
    }
}
