using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.World.Level;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// Small things answer ordinary aim: stood well within reach and looking at the thing a few degrees off in any
/// direction, the player's ray finds it. The hook, the page, the keys and the cards once needed the crosshair
/// on the very pixel.
/// </summary>
public class AimTests
{
    /// <summary>How far off the thing the crosshair may rest, in degrees.</summary>
    private const float Slack = 6f;

    public enum SetUp { None, CupboardOpen, StaffRoomOpen }

    /// <summary>The thing, where the player stands (feet), and what must be done first.</summary>
    public static TheoryData<string, Vector3, SetUp> Things => new()
    {
        { ChainNames.RopeAnchor, Areas.House + new Vector3(8f, 3f, 2.2f), SetUp.None },
        { ChainNames.NoteA, Areas.House + new Vector3(1.75f, 3f, 2.7f), SetUp.None },
        { ChainNames.Pliers, Areas.House + new Vector3(12.0f, 0f, 1.9f), SetUp.None },
        { ChainNames.ParkKey, Areas.House + new Vector3(7.4f, 0f, 1.1f), SetUp.CupboardOpen },
        { ChainNames.OilCan, Areas.Park + new Vector3(9.6f, 0f, 24.0f), SetUp.None },
        { ChainNames.CardTray, Areas.Coffee + new Vector3(6.5f, 0f, 9.6f), SetUp.None },
        { ChainNames.Clue, Areas.Coffee + new Vector3(4.2f, 0f, 15.2f), SetUp.StaffRoomOpen },
        { ChainNames.NoteB, Areas.Coffee + new Vector3(11.8f, 0f, 15.0f), SetUp.StaffRoomOpen },
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void A_small_thing_answers_when_aimed_near_it(string thing, Vector3 feet, SetUp setUp)
    {
        var run = new GameRun();
        var stage = new Staging(run.Runtime);
        run.Step();
        stage.Player.Close();
        switch (setUp)
        {
            case SetUp.CupboardOpen:
                stage.Use(ChainNames.Chain, p => p.UsePliers());
                stage.Use(ChainNames.CupboardLeftDoor, p => p.OpenOpenableA());
                stage.Use(ChainNames.CupboardRightDoor, p => p.OpenOpenableA());
                run.StepSeconds(1.5f);
                break;
            case SetUp.StaffRoomOpen:
                stage.Use(ChainNames.IdDoor, p => p.OpenIdDoor());
                run.StepSeconds(1.5f);
                break;
        }
        var at = stage.Named(thing).Transform.Position;
        stage.MoveTo(feet);
        stage.LookAt(at);
        var eye = stage.Player.Transform.GetChild(0).Position;
        var missed = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            var (yaw, pitch) = (Slack * MathF.Cos(i * MathF.PI / 4), Slack * MathF.Sin(i * MathF.PI / 4));
            stage.LookAt(eye + Turn(at - eye, yaw, pitch));
            run.Step();
            if (stage.Player.targetObject?.Name != thing) missed.Add($"{yaw:0.0}° across, {pitch:0.0}° up: {stage.Player.targetObject?.Name ?? "nothing"}");
        }
        Assert.True(missed.Count == 0, $"{thing} from {feet}, missed when aimed " + string.Join("; ", missed));
    }

    /// <summary>The direction turned by degrees about the vertical and then up or down.</summary>
    private static Vector3 Turn(Vector3 d, float yaw, float pitch)
    {
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        var heading = MathF.Atan2(d.X, d.Z) + yaw * MathX.Deg2Rad;
        var rise = MathF.Atan2(d.Y, flat) + pitch * MathX.Deg2Rad;
        return new Vector3(MathF.Sin(heading) * MathF.Cos(rise), MathF.Sin(rise), MathF.Cos(heading) * MathF.Cos(rise)) * d.Length();
    }
}
