using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.World.Bot;

namespace QuietHours.World.Tests.Bot;

/// <summary>The bot's driver, navigator and use of objects, on a two-room fixture built from the game's own components.</summary>
public class BotHandsTests
{
    [Fact]
    public void WalksThroughTheDoorwayAndLetsGoOfTheStick()
    {
        var room = new BotRoom();
        var goal = new Vector3(5, 0, -3);

        room.Run(room.Skills.WalkTo(goal, 0.3f, "the east room"));

        var feet = room.Skills.Player.Feet;
        Assert.True(Vector3.Distance(feet with { Y = 0 }, goal) < 0.6f, $"stopped at {feet}");
        room.Runtime.Step(BotRoom.FrameTime);
        Assert.Equal(Vector2.Zero, room.Player.joy.deltapos);
        Assert.False(room.Skills.Hands.Walking);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OpensTheDrawerByTappingItsIcon(int seed)
    {
        var room = new BotRoom(seed);
        var drawer = room.Runtime.Find("Drawer")!;

        room.Run(room.Skills.Use(drawer, () => room.Drawer.isOpen, "the drawer"));

        Assert.True(room.Drawer.isOpen);
        Assert.Same(drawer, room.Player.targetObject);
        Assert.True(Vector3.Distance(room.Skills.Player.Eye, BotRoom.DrawerAt) < 1.5f + 0.5f);
    }

    [Theory]
    [InlineData(false, 90f, 0f)]
    [InlineData(true, -120f, 0f)]
    [InlineData(true, 30f, -35f)]
    public void TurnsTheViewWithLookDragsWhileTheStickIsHeld(bool walking, float heading, float pitch)
    {
        var room = new BotRoom();
        var skills = room.Skills;

        room.Run(Turn(skills, walking, heading, pitch), maxFrames: 600);

        Assert.InRange(MathF.Abs(MathX.WrapSigned(skills.Player.Heading - heading)), 0f, 2f);
        Assert.InRange(skills.Player.Pitch, pitch - 2f, pitch + 2f);
    }

    /// <summary>Lifting the stick finger while the look finger is down would shift the look finger's place among the
    /// touches, where the look area looks it up by id; the driver lifts both, so the view stays put.</summary>
    [Fact]
    public void LettingGoOfTheStickMidLookLeavesTheViewWhereItWas()
    {
        var room = new BotRoom();
        var skills = room.Skills;
        room.Run(Turn(skills, walking: true, heading: 45f, pitch: 0f), maxFrames: 600);
        for (int i = 0; i < 3; i++)
        {
            skills.Hands.Look(skills.Player.LookArea, new Vector2(10, 0));
            skills.Hands.EndFrame();
            room.Runtime.Step(BotRoom.FrameTime);
        }

        skills.Navigator.Stop();
        var before = skills.Player.Heading;
        for (int i = 0; i < 5; i++) room.Runtime.Step(BotRoom.FrameTime);

        // At most the drags still on their way (2 degrees each); a finger mixed up with the stick's would turn it tens of degrees.
        Assert.InRange(MathF.Abs(MathX.WrapSigned(skills.Player.Heading - before)), 0f, 4.1f);
    }

    private static System.Collections.IEnumerator Turn(BotSkills skills, bool walking, float heading, float pitch)
    {
        for (int settled = 0; settled < 10; )
        {
            if (walking) skills.Navigator.Push(new Vector3(0, 0, -1));
            settled = skills.Navigator.Turn(heading, pitch, 1f) ? settled + 1 : 0;
            yield return null;
        }
    }
}
