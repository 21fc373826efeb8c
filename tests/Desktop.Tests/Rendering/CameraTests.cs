using QuietHours.Engine.Rendering;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Desktop.Tests.Rendering;

public class CameraTests
{
    private readonly TestWorld _world = new();
    private readonly Camera _main, _catch;

    public CameraTests()
    {
        (_main, _catch) = _world.Build(r =>
        {
            var main = r.CreateObject("Main").AddComponent<Camera>();
            var catchView = r.CreateObject("CatchView").AddComponent<Camera>();
            catchView.Depth = 10;
            catchView.Object.SetActive(false);
            return (main, catchView);
        });
        _world.Step();
    }

    [Fact]
    public void A_deeper_camera_takes_over_while_switched_on_and_the_main_camera_returns_after()
    {
        Assert.Same(_main, Camera.Current(_world.Runtime));
        _catch.Object.SetActive(true);
        Assert.Same(_catch, Camera.Current(_world.Runtime));
        _catch.Enabled = false;
        Assert.Same(_main, Camera.Current(_world.Runtime));
        _catch.Enabled = true;
        _world.Runtime.Destroy(_catch.Object);
        Assert.Same(_main, Camera.Current(_world.Runtime));
    }

    [Fact]
    public void On_equal_depth_the_camera_made_last_wins_and_none_active_means_no_view()
    {
        var late = _world.Build(r => r.CreateObject("Late").AddComponent<Camera>());
        Assert.Same(late, Camera.Current(_world.Runtime));
        late.Enabled = false;
        _main.Object.SetActive(false);
        Assert.Null(Camera.Current(_world.Runtime));
    }

    [Fact]
    public void Looking_up_the_camera_allocates_nothing()
    {
        Camera.Current(_world.Runtime);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Camera.Current(_world.Runtime);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
