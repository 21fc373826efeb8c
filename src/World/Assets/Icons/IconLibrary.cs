using System.Runtime.CompilerServices;
using QuietHours.Engine.UI;

namespace QuietHours.World.Assets.Icons;

/// <summary>Every icon: one per kind of target and one per control. White on transparent, 128 px, named after its property.</summary>
public sealed class IconLibrary
{
    private readonly Dictionary<string, Sprite> _icons;

    private IconLibrary(Dictionary<string, Sprite> icons) => _icons = icons;

    public Sprite Door => Get();
    public Sprite Drawer => Get();
    public Sprite Window => Get();
    public Sprite Rope => Get();
    public Sprite Map => Get();
    public Sprite Pliers => Get();
    public Sprite Key => Get();
    public Sprite OilCan => Get();
    public Sprite Pump => Get();
    public Sprite Note => Get();
    public Sprite Card => Get();
    public Sprite Lock => Get();
    public Sprite HidingPlace => Get();
    public Sprite Hint => Get();
    /// <summary>Leave the hiding place.</summary>
    public Sprite Out => Get();
    public Sprite Pause => Get();
    public Sprite Close => Get();
    public Sprite ArrowLeft => Get();
    public Sprite ArrowRight => Get();
    public Sprite ArrowUp => Get();
    public Sprite ArrowDown => Get();

    public IReadOnlyCollection<Sprite> All => _icons.Values;

    /// <summary>Icons are drawn, not random: the same for every seed.</summary>
    public static IconLibrary Generate()
    {
        (string Name, Action<IconCanvas> Draw)[] drawings =
        [
            (nameof(Door), ItemIcons.Door), (nameof(Drawer), ItemIcons.Drawer), (nameof(Window), ItemIcons.Window),
            (nameof(Rope), ItemIcons.Rope), (nameof(Map), ItemIcons.Map), (nameof(Pliers), ItemIcons.Pliers),
            (nameof(Key), ItemIcons.Key), (nameof(OilCan), ItemIcons.OilCan), (nameof(Pump), ItemIcons.Pump),
            (nameof(Note), ItemIcons.Note), (nameof(Card), ItemIcons.Card), (nameof(Lock), ItemIcons.Lock),
            (nameof(HidingPlace), ItemIcons.HidingPlace), (nameof(Hint), ItemIcons.Hint),
            (nameof(Out), ControlIcons.Out), (nameof(Pause), ControlIcons.Pause), (nameof(Close), ControlIcons.Close),
            (nameof(ArrowLeft), ControlIcons.ArrowLeft), (nameof(ArrowRight), ControlIcons.ArrowRight),
            (nameof(ArrowUp), ControlIcons.ArrowUp), (nameof(ArrowDown), ControlIcons.ArrowDown),
        ];
        var made = new Sprite[drawings.Length];
        Parallel.For(0, drawings.Length, i =>
        {
            var canvas = new IconCanvas();
            drawings[i].Draw(canvas);
            made[i] = canvas.ToSprite(drawings[i].Name);
        });
        return new IconLibrary(made.ToDictionary(s => s.Name));
    }

    private Sprite Get([CallerMemberName] string name = "") => _icons[name];
}
