using QuietHours.Engine.Input;
using QuietHours.Engine.RaylibBackend.Input;
using QuietHours.Engine.RaylibBackend.Input.X11;

namespace QuietHours.Desktop.Tests.Window;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_is_fed_from_its_own_Raylib_key()
    {
        var map = RaylibKeys.Map;
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.Contains(map, m => m.Engine == key);
        Assert.Equal(map.Count, map.Select(m => m.Raylib).Distinct().Count());
        Assert.Equal(map.Count, map.Select(m => m.Engine).Distinct().Count());
    }

    [Fact]
    public void Every_engine_key_has_exactly_one_X_key_code()
    {
        var coded = Enumerable.Range(0, 256).Select(c => X11Keys.KeyOf((byte)c)).OfType<Key>().ToList();
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.Single(coded, key);
    }
}
