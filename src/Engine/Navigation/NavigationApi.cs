// API surface of navigation; placeholder bodies until the baked walkable grid and path search land.
using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Navigation;

/// <summary>Bakes the walkable area of the current scene from its static colliders and answers path queries.</summary>
public sealed class NavigationSystem
{
    private readonly Runtime _runtime;
    internal NavigationSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>A walkable path from start to goal (or to the reachable point nearest the goal); empty when none.</summary>
    public List<Vector3> FindPath(Vector3 start, Vector3 goal, float agentRadius = 0.35f) => throw new NotImplementedException();
}

/// <summary>Walks its object along the ground to a destination, turning to face where it goes.</summary>
public sealed class NavAgent : Component
{
    public float Speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed = 360f;
    public float Acceleration = 8f;
    public float StoppingDistance;
    public float Radius = 0.35f;
    public float Height = 1.8f;
    public bool IsStopped;
    public Vector3 Destination { get; private set; }
    public Vector3 Velocity { get; private set; }
    public bool HasPath { get; private set; }
    public float RemainingDistance { get; private set; }
    public bool SetDestination(Vector3 target) => throw new NotImplementedException();
    public void Warp(Vector3 position) => throw new NotImplementedException();
}
