using QuietHours.Engine.Input;
using QuietHours.Engine.RaylibBackend.Input;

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
}
