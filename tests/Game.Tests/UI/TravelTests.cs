using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.UI;
using QuietHours.Game.Enemy;
using QuietHours.Game.UI;

namespace QuietHours.Game.Tests.UI;

public class IdCardTests
{
    [Theory]
    [InlineData(new[] { 3 }, true)]
    [InlineData(new[] { 2 }, false)]
    [InlineData(new[] { 3, 0 }, true)]  // a later wrong card never takes the right one back
    [InlineData(new[] { 0, 4, 0 }, false)]
    public void Each_choice_closes_the_panel_gives_a_card_and_adds_a_copy_in_hand(int[] choices, bool rightCard)
    {
        var scene = new CanvasScene();
        foreach (var num in choices)
        {
            scene.Canvas.SelectIDUI.SetActive(true);
            scene.Canvas.SelectIDCard(num);
        }

        Assert.False(scene.Canvas.SelectIDUI.ActiveSelf);
        Assert.True(scene.Player.isHaveID);
        Assert.Equal(rightCard, scene.Player.isHaveRightID);
        Assert.Equal(choices.Length, scene.Anchor.Transform.ChildCount);
        var last = scene.Anchor.Transform.GetChild(choices.Length - 1);
        Assert.Equal(scene.Canvas.idPrefab[choices[^1]].Transform.LocalPosition, last.LocalPosition);
    }

    [Fact]
    public void Closing_the_card_panel_gives_nothing()
    {
        var scene = new CanvasScene();
        scene.Canvas.CloseSelectIDUI();

        Assert.False(scene.Canvas.SelectIDUI.ActiveSelf);
        Assert.False(scene.Player.isHaveID || scene.Player.isHaveRightID);
        Assert.Equal(0, scene.Anchor.Transform.ChildCount);
    }
}

public class TravelTests
{
    [Fact]
    public void Park_travel_moves_the_player_switches_controls_and_music_and_releases_the_park_enemy()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;
        var player = scene.Player.Object;
        var facing = player.Transform.Rotation;

        c.GoPark();

        Assert.Equal(c.parkPos.Position, player.Transform.Position);
        Assert.Equal(facing, player.Transform.Rotation);
        Assert.True(player.GetComponent<CharacterController>()!.Enabled);
        Assert.Equal((false, false, true, false), (c.light.ActiveSelf, c.parkButton.ActiveSelf, c.coffeeButton.ActiveSelf, c.MapUI.ActiveSelf));
        AssertFade(c, AreaTitles.Park);
        Assert.Same(scene.Clips.parkClip, scene.Music.Clip);
        Assert.True(scene.Music.IsPlaying);
        AssertReleased(c.parkRod, true);
        AssertReleased(c.coffeeRod, false);
        Assert.Equal(2, scene.Host.Interstitials);
        Assert.Equal(ArrivalHints.ParkSecond, RemindText(scene)); // the second hint replaces the first at once
        Assert.StartsWith(ArrivalHints.ParkFirst, RemindText(scene)); // so the first is still read
    }

    [Fact]
    public void Coffee_travel_after_the_park_leaves_the_controls_and_light_alone_and_can_be_repeated()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;
        c.GoPark();
        var asked = scene.Host.Interstitials;

        c.GoCoffee();
        scene.Step(10);
        c.GoCoffee();

        Assert.Equal(c.coffeePos.Position, scene.Player.Object.Transform.Position);
        Assert.Equal((false, false, true), (c.light.ActiveSelf, c.parkButton.ActiveSelf, c.coffeeButton.ActiveSelf));
        AssertFade(c, AreaTitles.Coffee);
        Assert.Same(scene.Clips.coffeeClip, scene.Music.Clip);
        Assert.True(scene.Music.IsPlaying);
        AssertReleased(c.coffeeRod, true);
        AssertReleased(c.parkRod, true);
        Assert.Equal(2, scene.Host.Interstitials - asked);
    }

    [Fact]
    public void Park_travel_again_moves_the_player_back_and_restarts_the_fade_and_the_park_music()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;
        c.GoPark();
        scene.Step(3);
        scene.Player.Object.Transform.Position = new Vector3(1, 2, 3);
        Assert.True(scene.Music.PlaybackTime > 0f);

        c.GoPark();

        Assert.Equal(c.parkPos.Position, scene.Player.Object.Transform.Position);
        Assert.Equal((false, true), (c.parkButton.ActiveSelf, c.coffeeButton.ActiveSelf));
        Assert.Equal((true, 0f), (scene.Music.IsPlaying, scene.Music.PlaybackTime));
        Assert.Equal(0f, c.fadeUI.GetComponent<Animator>()!.StateTime);
    }

    [Fact]
    public void A_released_enemy_starts_walking_on_its_first_frame_and_a_dormant_one_stays_still()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;

        c.GoPark();
        scene.Step();

        Assert.True(c.parkRod.GetComponent<Animator>()!.GetBool(EnemyParameters.Walk));
        Assert.False(c.coffeeRod.GetComponent<Animator>()!.GetBool(EnemyParameters.Walk));
    }

    private static string RemindText(CanvasScene scene) =>
        scene.Player.remindTxtObject.Transform.Find(Shared.SharedNames.RemindPanelText)!.Object.GetComponent<Label>()!.Text;

    private static void AssertFade(GameCanvas c, string title)
    {
        Assert.True(c.fadeUI.ActiveSelf);
        Assert.Equal(title, c.fadeUI.Transform.GetChild(0).Object.GetComponent<Label>()!.Text);
        Assert.Equal(Shared.SharedNames.FadeState, c.fadeUI.GetComponent<Animator>()!.CurrentState);
    }

    private static void AssertReleased(SceneObject enemy, bool released)
    {
        Assert.Equal(released, enemy.GetComponent<NavAgent>()!.Enabled);
        Assert.Equal(released, enemy.GetComponent<EnemyAI>()!.Enabled);
    }
}
