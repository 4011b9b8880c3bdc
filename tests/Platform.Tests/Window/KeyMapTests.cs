/*
 * Checks the mapping from engine keys to raylib keys, with no window needed.
 */
using Platform.RaylibHost;
using Raylib_cs;

namespace Platform.Tests.Window;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_maps_to_its_own_window_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k is not Key.None and not Key.Count).ToList();
        var mapped = keys.Select(KeyMap.ToRaylib).ToList();
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        // Distinct drops repeats, so two engine keys sharing one window key make the count fall
        // short.
        Assert.Equal(keys.Count, mapped.Distinct().Count());
    }

    /// <summary>
    /// Both ends of the letter and digit ranges are tried, which catches a range shifted by one.
    /// </summary>
    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    public void Ranges_of_keys_line_up(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));
}
