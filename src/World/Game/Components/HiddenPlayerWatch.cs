using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Interactables;
using QuietHours.Game.Player;

namespace QuietHours.World.Level.Components;

/// <summary>
/// On the player: whenever the player is in a hiding pocket with the out button hidden (hiding with the key
/// rather than the button does not show it), shows the out button, so no way into hiding lacks a way out.
/// </summary>
public sealed class HiddenPlayerWatch : Component
{
    private const float AtPocket = 0.5f;

    private PlayerInteractor _player = null!;
    private CharacterController _body = null!;
    private Transform[] _pockets = [];

    protected override void Start()
    {
        _player = GetComponent<PlayerInteractor>()!;
        _body = GetComponent<CharacterController>()!;
        var places = Runtime.FindComponents<HidingPlace>(includeInactive: true);
        _pockets = new Transform[places.Count];
        for (int i = 0; i < places.Count; i++) _pockets[i] = places[i].inPos;
    }

    protected override void Update()
    {
        if (_body.Enabled || _player.OutButton.ActiveSelf) return;
        var at = Transform.Position;
        foreach (var pocket in _pockets)
            if (Vector3.DistanceSquared(pocket.Position, at) < AtPocket * AtPocket)
            {
                _player.OutButton.SetActive(true);
                return;
            }
    }
}
