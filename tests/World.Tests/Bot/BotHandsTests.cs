using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.World.Bot;
using QuietHours.World.Bot.Hands;

namespace QuietHours.World.Tests.Bot;

/// <summary>The bot's hands, navigator and use of objects, on a two-room fixture built from the game's own components.</summary>
public class BotHandsTests
{
    /// <summary>With W/A/S/D, or dragging the stick from where its knob is drawn.</summary>
    [Theory]
    [InlineData(InputProfile.Keyboard)]
    [InlineData(InputProfile.Pointer)]
    public void WalksThroughTheDoorwayAndStopsWalking(InputProfile profile)
    {
        var room = new BotRoom(profile: profile);
        var goal = new Vector3(5, 0, -3);

        room.Run(room.Skills.WalkTo(goal, 0.3f, "the east room"));

        var feet = room.Skills.Player.Feet;
        Assert.True(Vector3.Distance(feet with { Y = 0 }, goal) < 0.6f, $"stopped at {feet}");
        // The keys' release reaches the stick a frame after the keys: the keys' driver lifts its finger when it sees them up.
        room.Runtime.Step(BotRoom.FrameTime);
        room.Runtime.Step(BotRoom.FrameTime);
        Assert.Equal(Vector2.Zero, room.Player.joy.deltapos);
        Assert.False(room.Skills.Hands.Walking);
    }

    /// <summary>Key B, a click on the use icon, and either as it comes.</summary>
    [Theory]
    [InlineData(InputProfile.Keyboard, 1)]
    [InlineData(InputProfile.Pointer, 2)]
    [InlineData(InputProfile.Mixed, 3)]
    [InlineData(InputProfile.Mixed, 4)]
    public void OpensTheDrawer(InputProfile profile, int seed)
    {
        var room = new BotRoom(seed, profile);
        var drawer = room.Runtime.Find("Drawer")!;

        room.Run(room.Skills.Use(drawer, () => room.Drawer.isOpen, "the drawer"));

        Assert.True(room.Drawer.isOpen);
        Assert.Same(drawer, room.Player.targetObject);
        Assert.True(Vector3.Distance(room.Skills.Player.Eye, BotRoom.DrawerAt) < 1.5f + 0.5f);
    }

    /// <summary>The captured mouse and drags across the view both turn it, while the keys walk too; the pointer alone turns standing still.</summary>
    [Theory]
    [InlineData(InputProfile.Keyboard, true, -120f, 0f)]
    [InlineData(InputProfile.Keyboard, false, 30f, -35f)]
    [InlineData(InputProfile.Mixed, true, 30f, -35f)]
    [InlineData(InputProfile.Mixed, false, 90f, 0f)]
    [InlineData(InputProfile.Pointer, false, -120f, 20f)]
    public void TurnsTheView(InputProfile profile, bool walking, float heading, float pitch)
    {
        var room = new BotRoom(profile: profile);
        var skills = room.Skills;

        room.Run(Turn(skills, walking, heading, pitch), maxFrames: 600);

        Assert.InRange(MathF.Abs(MathX.WrapSigned(skills.Player.Heading - heading)), 0f, 2f);
        Assert.InRange(skills.Player.Pitch, pitch - 2f, pitch + 2f);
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
