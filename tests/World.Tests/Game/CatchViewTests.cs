using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Enemy;
using QuietHours.World.Level;
using QuietHours.World.Level.Enemies;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// Whatever stands round a catch, the catch view shows the enemy's face: the view is in the open and in front of
/// the face, nothing solid stands between them, and the face is in the middle of the picture. Caught beside a doorway with
/// the enemy turned towards the wall, the view once stood behind the wall.
/// </summary>
public class CatchViewTests
{
    private static readonly int Solid = (1 << Layers.Default) | (1 << GameLayers.Interaction);

    /// <summary>Where the enemy stands and which way it faces, and where the caught player stands.</summary>
    public static TheoryData<string, string, Vector3, float, Vector3> Catches => new()
    {
        { "house: beside the living room doorway, turned towards the wall", ChainNames.HouseEnemy, Areas.House + new Vector3(6.55f, 0, 4.9f), -45f, Areas.House + new Vector3(7.3f, 0, 4.3f) },
        { "house: in the open hall, facing the player", ChainNames.HouseEnemy, Areas.House + new Vector3(8.0f, 0, 5.0f), 0f, Areas.House + new Vector3(8.0f, 0, 6.0f) },
        { "house: in the open hall, the player behind it", ChainNames.HouseEnemy, Areas.House + new Vector3(8.0f, 0, 5.0f), 180f, Areas.House + new Vector3(8.0f, 0, 6.0f) },
        { "café: beside the corridor door, turned towards the wall", ChainNames.CoffeeEnemy, Areas.Coffee + new Vector3(3.6f, 0, 8.4f), 45f, Areas.Coffee + new Vector3(3.0f, 0, 7.6f) },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void The_catch_view_frames_the_enemys_face(string where, string enemyName, Vector3 enemyAt, float enemyYaw, Vector3 playerAt)
    {
        var run = new GameRun();
        var stage = new Staging(run.Runtime);
        run.Step();
        var enemy = stage.Named(enemyName).GetComponent<EnemyAI>()!;
        enemy.Object.SetActive(true);
        EnemyBuilder.Wake(enemy);
        stage.MoveTo(playerAt);
        enemy.GetComponent<NavAgent>()!.Warp(enemyAt);
        enemy.Transform.Rotation = MathX.FromEuler(0, enemyYaw, 0);
        enemy.isplayerInSight = true;
        run.Step(2);

        Assert.True(enemy.catchCam.ActiveSelf, $"{where}: no catch");
        var view = enemy.catchCam.Transform;
        var face = enemy.Transform.Find(EnemyFigure.Head)!.TransformPoint(new Vector3(0, 0.3f, 0.12f));
        Assert.Empty(run.Runtime.Physics.OverlapSphere(view.Position, 0.05f, Solid));
        var toFace = face - view.Position;
        Assert.False(run.Runtime.Physics.Raycast(view.Position, Vector3.Normalize(toFace), out var hit, toFace.Length(), Solid),
            $"{where}: {(hit.Collider == null ? "nothing" : hit.Object.Name)} stands between the catch view at {view.Position} and the face at {face}");
        var head = enemy.Transform.Find(EnemyFigure.Head)!;
        Assert.True(Vector3.Dot(head.Forward, view.Position - face) > 0, $"{where}: the catch view is behind the enemy's head");
        var off = MathX.Angle(view.Forward, toFace);
        Assert.True(off < enemy.catchCam.GetComponent<Camera>()!.FieldOfView / 4, $"{where}: the face is {off:0}° off the view's centre");
    }
}
