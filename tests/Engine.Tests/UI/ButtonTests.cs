using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Tests.UI;

public class ButtonTests
{
    private readonly UiHarness _ui = new();

    /// <summary>Stands in for a scene's controller: operations a control calls by name.</summary>
    public sealed class Controller : Component
    {
        public List<string> Calls { get; } = new();
        public void Pause() => Calls.Add("Pause");
        public void Up(int num) => Calls.Add($"Up {num}");
        public void UnlockAndSave(string text) => Calls.Add($"UnlockAndSave {text}");
        public int Count() => Calls.Count;
    }

    private Button MakeButton(string name, float x) => _ui.Box(name, x, 0, 100, 100).AddComponent<Button>();
    private void Click(float x) => _ui.Tap(new Vector2(x + 50, 50));

    [Fact]
    public void Bindings_by_name_call_the_operation_with_their_argument()
    {
        var controller = _ui.Runtime.CreateObject("Controller").AddComponent<Controller>();
        MakeButton("Pause", 0).OnClick.BindByName(controller, "Pause");
        MakeButton("Up2", 200).OnClick.BindByName(controller, "Up", 2);
        MakeButton("Unlock", 400).OnClick.BindByName(controller, "UnlockAndSave", "3");

        Click(0); Click(200); Click(200); Click(400);

        Assert.Equal(["Pause", "Up 2", "Up 2", "UnlockAndSave 3"], controller.Calls);
    }

    [Theory]
    [InlineData("Puase", null)]            // misspelt
    [InlineData("Up", null)]               // needs an int
    [InlineData("Up", "2")]                // int operation given a text
    [InlineData("Pause", 1)]               // takes nothing
    [InlineData("Count", null)]            // has a result: not a control's operation
    public void A_wrong_binding_fails_the_scene_build_not_a_click(string method, object? argument)
    {
        var scenes = _ui.Runtime.Scenes;
        scenes.SetBuildList([new SceneDefinition("Broken", rt =>
        {
            var controller = rt.CreateObject("Controller").AddComponent<Controller>();
            var click = rt.CreateObject("Button").AddComponent<Button>().OnClick;
            _ = argument switch
            {
                int n => click.BindByName(controller, method, n),
                string s => click.BindByName(controller, method, s),
                _ => click.BindByName(controller, method),
            };
        })]);
        var e = Assert.Throws<InvalidOperationException>(() => scenes.LoadNow(0));
        Assert.Contains(method, e.Message);
    }

    [Fact]
    public void Listeners_can_be_checked_before_adding_so_none_is_added_twice()
    {
        var button = MakeButton("Close", 0);
        var closes = 0;
        Action close = () => closes++;
        for (int i = 0; i < 3; i++)
            if (!button.OnClick.ContainsListener(close)) button.OnClick.AddListener(close);
        Assert.Equal(1, button.OnClick.ListenerCount);

        Click(0);
        Assert.Equal(1, closes);

        button.OnClick.AddListener(close);
        Assert.True(button.OnClick.RemoveListener(close));     // every copy goes
        Assert.False(button.OnClick.ContainsListener(close));
        Assert.False(button.OnClick.RemoveListener(close));
    }

    [Fact]
    public void Clearing_listeners_keeps_bindings_and_a_listener_clearing_its_own_button_still_lets_the_click_finish()
    {
        var controller = _ui.Runtime.CreateObject("Controller").AddComponent<Controller>();
        var button = MakeButton("Act", 0);
        button.OnClick.BindByName(controller, "Pause");
        var calls = new List<string>();
        button.OnClick.AddListener(() => { calls.Add("first"); button.OnClick.RemoveAllListeners(); });
        button.OnClick.AddListener(() => calls.Add("second"));

        Click(0);
        Click(0);

        Assert.Equal(["first", "second"], calls);
        Assert.Equal(["Pause", "Pause"], controller.Calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_rest_still_run()
    {
        var button = MakeButton("Faulty", 0);
        var ran = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken action"));
        button.OnClick.AddListener(() => ran = true);
        Click(0);
        Assert.True(ran);
        Assert.True(_ui.Runtime.Log.Contains("broken action"));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]    // button switched off
    [InlineData(true, false, true, false)]    // a group above forbids interaction
    [InlineData(true, true, false, false)]    // the component disabled
    public void Only_interactable_buttons_click(bool interactable, bool groupInteractable, bool enabled, bool clicks)
    {
        var holder = _ui.Box("Holder", 0, 0, 400, 400, image: false);
        holder.AddComponent<OpacityGroup>().Interactable = groupInteractable;
        var button = _ui.Box("Button", 0, 0, 100, 100, holder).AddComponent<Button>();
        button.Interactable = interactable;
        button.Enabled = enabled;
        var clicked = false;
        button.OnClick.AddListener(() => clicked = true);
        Click(0);
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        var original = MakeButton("Original", 0);
        var hits = new List<string>();
        original.OnClick.AddListener(() => hits.Add("original"));
        var copy = _ui.Runtime.Instantiate(original.Object, _ui.Canvas.Transform).GetComponent<Button>()!;
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(200, 0);
        copy.OnClick.AddListener(() => hits.Add("copy"));

        Click(0);
        Click(200);

        Assert.Equal(["original", "original", "copy"], hits);
    }
}
