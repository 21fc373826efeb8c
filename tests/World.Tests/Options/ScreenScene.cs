using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.UI;

namespace QuietHours.World.Tests.Options;

/// <summary>
/// A runtime on one of the world's scenes, with the menu in the build list so the ways back can load it.
/// Controls are clicked with the mouse where they are drawn, so a control hidden under another fails the click.
/// </summary>
internal sealed class ScreenScene
{
    public const float FrameTime = 1f / 60f;
    private const string MenuStandIn = "menu reached";

    public ScreenScene(SceneDefinition scene)
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        Runtime.Input.ScreenSize = Runtime.UI.ScreenSize = new Vector2(1920, 1080);
        Runtime.Scenes.SetBuildList([new SceneDefinition(SceneNames.Menu, rt => rt.CreateObject(MenuStandIn)), scene]);
        Runtime.Scenes.LoadNow(1);
        Step();
    }

    public Runtime Runtime { get; }
    public bool OnMenu => Runtime.Find(MenuStandIn) != null;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    public SceneObject Named(string name) =>
        Runtime.Objects.Single(o => o.Name == name && o.ActiveInHierarchy && !o.IsGone);

    public void Click(string buttonName)
    {
        var button = Named(buttonName).GetComponent<Button>()!;
        var rect = button.Object.GetComponent<RectTransform>()!.ScreenRect;
        Runtime.Input.Script.MoveMouse(rect.Center);
        Step();
        Runtime.Input.Script.PressMouse();
        Step();
        Runtime.Input.Script.ReleaseMouse();
        Step();
    }

    public void Press(Key key)
    {
        Runtime.Input.Script.Press(key);
        Step();
        Runtime.Input.Script.Release(key);
        Step();
    }
}
