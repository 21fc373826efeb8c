using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Building;

namespace QuietHours.World.Level.Fixtures;

/// <summary>Hiding places: a target at the furniture, a pocket far below for the hidden player, and the spot in front to come out at (given at floor level).</summary>
public static class HidingPlaces
{
    public static HidingPlace Make(Transform parent, string name, Vector3 position, float yaw, Vector3 colliderCenter, Vector3 colliderSize,
        TargetLook look, Pockets.Kind kind, Vector3 outLocal, SceneObject player, Transform pockets)
    {
        var place = Targets.Make<HidingPlace>(parent, name, InteractionTags.HidingPlace, position, colliderCenter, colliderSize, look, yaw);
        var world = place.Transform.Position;
        place.inPos = Pockets.Build(place.Runtime, pockets, name + "Pocket", world - new Vector3(0, Areas.PocketDepth, 0), kind);
        var outPos = Blocks.Group(place.Transform, place.Runtime, name + "Out", outLocal + new Vector3(0, Player.PlayerRig.BodyCentre, 0));
        place.outPos = outPos;
        place.Player = player;
        return place;
    }
}
