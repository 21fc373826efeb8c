using QuietHours.Engine.Audio;

namespace QuietHours.World.Level.Look;

/// <summary>
/// Every clip the game scene uses, by its role in the scene. Made once per process and shared by every
/// build of the scene, so restarts cost nothing.
/// </summary>
public sealed class GameSounds
{
    private static GameSounds? _shared;
    public static GameSounds Shared => _shared ??= new GameSounds();

    public AudioClip HouseTheme { get; }
    public AudioClip ParkTheme { get; }
    public AudioClip CoffeeTheme { get; }
    public AudioClip[] FootstepsWood { get; }
    public AudioClip[] EnemySteps { get; }
    public AudioClip Land { get; }
    public AudioClip Jump { get; }
    public AudioClip WalkLoop { get; }
    public AudioClip DoorOpen { get; }
    public AudioClip DoorClose { get; }
    public AudioClip DrawerOpen { get; }
    public AudioClip DrawerClose { get; }
    public AudioClip Hatch { get; }
    public AudioClip KeyTurn { get; }
    public AudioClip LockClick { get; }
    public AudioClip Pickup { get; }
    public AudioClip Scream { get; }
    public AudioClip Freeze { get; }
    public AudioClip ChaseSting { get; }
    public AudioClip Heartbeat { get; }
    public AudioClip WrongCard { get; }
    public AudioClip CardBeep { get; }
    public AudioClip Whisper { get; }
    public AudioClip Creak { get; }
    public AudioClip Hum { get; }

    private GameSounds()
    {
        var s = new ToneSketch();
        HouseTheme = s.Drone("house theme", 55f, 4f);
        ParkTheme = s.Drone("park theme", 41.2f, 4f);
        CoffeeTheme = s.Drone("coffee theme", 73.4f, 4f);
        FootstepsWood = [s.Knock("step wood 1", 180f), s.Knock("step wood 2", 160f), s.Knock("step wood 3", 200f), s.Knock("step wood 4", 170f)];
        EnemySteps = [s.Knock("heavy step 1", 70f), s.Knock("heavy step 2", 64f), s.Knock("heavy step 3", 76f), s.Knock("heavy step 4", 60f), s.Knock("heavy step 5", 68f)];
        Land = s.Knock("land", 90f);
        Jump = s.Knock("jump", 220f);
        WalkLoop = s.Noise("clothes rustle", 1.2f, 0.08f);
        DoorOpen = s.Sweep("door open", 140f, 90f, 0.7f);
        DoorClose = s.Knock("door close", 110f);
        DrawerOpen = s.Sweep("drawer open", 300f, 260f, 0.35f);
        DrawerClose = s.Knock("drawer close", 240f);
        Hatch = s.Knock("hatch", 95f);
        KeyTurn = s.Sweep("key turn", 900f, 1200f, 0.25f);
        LockClick = s.Knock("lock click", 1400f);
        Pickup = s.Sweep("pickup", 500f, 800f, 0.2f);
        Scream = s.Sweep("scream", 900f, 500f, 1.4f);
        Freeze = s.Noise("freeze", 1.2f, 0.4f);
        ChaseSting = s.Sweep("chase sting", 420f, 160f, 1.2f);
        Heartbeat = s.Knock("heartbeat", 50f);
        WrongCard = s.Sweep("card refused", 180f, 170f, 0.3f);
        CardBeep = s.Sweep("card beep", 1200f, 1200f, 0.15f);
        Whisper = s.Noise("whisper", 1.6f, 0.15f);
        Creak = s.Sweep("creak", 200f, 120f, 1.0f);
        Hum = s.Drone("neon hum", 100f, 2f);
    }
}
