using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Options;

/// <summary>
/// With high-contrast prompts on, the prompt labels it is given read in pure white on a black plate; off, they
/// take back the colours they were built with.
/// </summary>
public sealed class PromptContrast : OptionFollower
{
    public static readonly Vector4 Ink = Vector4.One;
    public static readonly Vector4 PlateColour = new(0f, 0f, 0f, 0.9f);

    public Label[] labels = [];

    private Vector4[] _builtColours = [];

    protected override void Awake()
    {
        base.Awake();
        _builtColours = labels.Select(l => l.Color).ToArray();
    }

    protected override bool Follows(OptionId id) => id == OptionId.HighContrastPrompts;

    protected override void Apply()
    {
        var on = Options.IsOn(OptionId.HighContrastPrompts);
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i].Color = on ? Ink : _builtColours[i];
            labels[i].Plate = on ? PlateColour : Vector4.Zero;
        }
    }
}
