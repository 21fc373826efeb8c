using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Game.Enemy;
using QuietHours.Game.Interactables;
using QuietHours.Game.Tests.Player;

namespace QuietHours.Game.Tests.Interactables;

public class PickupTests
{
    public static TheoryData<string> Kinds => new(nameof(RopePickup), nameof(MapPickup), nameof(PliersPickup),
        nameof(ParkKeyPickup), nameof(OilCanPickup), nameof(FinalKeyPickup));

    private static Pickup Make(PlayerRig rig, string kind, SceneObject template) => kind switch
    {
        nameof(RopePickup) => With(rig.AddTarget<RopePickup>("Item"), p => p.ropeObject = template),
        nameof(MapPickup) => With(rig.AddTarget<MapPickup>("Item"), p =>
        {
            p.mapObject = template;
            p.rodObject = DormantEnemy(rig);
            p.startPos = rig.Runtime.CreateObject("Start").Transform;
        }),
        nameof(PliersPickup) => With(rig.AddTarget<PliersPickup>("Item"), p => p.qianziObj = template),
        nameof(ParkKeyPickup) => With(rig.AddTarget<ParkKeyPickup>("Item"), p => p.parkKeyObj = template),
        nameof(OilCanPickup) => With(rig.AddTarget<OilCanPickup>("Item"), p => p.YouTongObj = template),
        _ => With(rig.AddTarget<FinalKeyPickup>("Item"), p => p.keyObj = template),
    };

    private static T With<T>(T t, Action<T> set) { set(t); return t; }

    private static SceneObject DormantEnemy(PlayerRig rig)
    {
        var enemy = rig.Runtime.CreateObject("HouseStalker");
        enemy.AddComponent<NavAgent>().Enabled = false;
        enemy.AddComponent<EnemyAI>().Enabled = false;
        enemy.SetActive(false);
        return enemy;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Taking_an_item_puts_a_colliderless_copy_in_hand_at_the_template_placement_and_removes_the_item(string kind)
    {
        var rig = new PlayerRig();
        var template = RuleScenario.Template(rig, "Held" + kind);
        template.Transform.LocalRotation = MathX.FromEuler(0, 90, 0);
        var pickup = Make(rig, kind, template);
        var where = pickup.Transform.Position;

        pickup.PickUp();
        rig.Step();

        var held = Assert.Single(rig.Anchor.Transform.Children);
        Assert.Equal(template.Transform.LocalPosition, held.LocalPosition);
        Assert.Equal(template.Transform.LocalRotation, held.LocalRotation);
        Assert.False(held.Object.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(held.Object.ActiveInHierarchy);
        Assert.True(pickup.Object.IsGone);
        var sound = Assert.Single(rig.Runtime.Audio.Voices, v => v.Clip == pickup.openSound);
        Assert.Equal(where, sound.Position);
    }

    [Fact]
    public void Taking_the_map_wakes_the_house_enemy_at_its_start_point()
    {
        var rig = new PlayerRig();
        var map = (MapPickup)Make(rig, nameof(MapPickup), RuleScenario.Template(rig, "HeldMap"));
        map.startPos.Position = new Vector3(4, 0, -6);
        map.startPos.Rotation = MathX.FromEuler(0, 135, 0);
        var enemy = map.rodObject;
        Assert.False(enemy.ActiveSelf);

        map.PickUp();

        Assert.True(enemy.ActiveSelf);
        Assert.Equal(map.startPos.Position, enemy.Transform.Position);
        Assert.True(Quaternion.Dot(map.startPos.Rotation, enemy.Transform.Rotation) > 0.9999f);
        Assert.True(enemy.GetComponent<EnemyAI>()!.Enabled);
        Assert.True(enemy.GetComponent<NavAgent>()!.Enabled);
    }

    [Theory]
    [InlineData(nameof(RopePickup))]
    [InlineData(nameof(MapPickup))]
    public void The_rope_counts_as_taken_before_the_sound_and_the_enemy_wakes_only_after_it(string kind)
    {
        var rig = new PlayerRig();
        var pickup = Make(rig, kind, RuleScenario.Template(rig, "Held" + kind));
        pickup.openSound = null!; // a sound that cannot play shows which steps ran before it

        Assert.ThrowsAny<ArgumentException>(pickup.PickUp);

        if (pickup is RopePickup rope) Assert.True(rope.isOpen);
        if (pickup is MapPickup map) Assert.False(map.rodObject.ActiveSelf);
        Assert.Empty(rig.Anchor.Transform.Children);
    }
}
