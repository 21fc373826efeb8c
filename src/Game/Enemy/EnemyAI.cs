using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;

namespace QuietHours.Game.Enemy;

/// <summary>An area's enemy: patrols its waypoints, sees the player inside a view cone, chases and catches.</summary>
public sealed class EnemyAI : Component
{
    public float viewDistance = 12f;
    public float viewAngle = 120f;
    public SceneObject target = null!;
    public bool isplayerInSight;
    public NavAgent navAgent = null!;
    public Animator ani = null!;
    public Transform[] wayPos = [];
    public SceneObject catchCam = null!;
}
