using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.FrontEnd;

/// <summary>Loads the game in the background and shows the progress as a bar and a percentage.</summary>
public sealed class LoadingScreen : Component
{
    public Image Fill = null!;
    public Text txt = null!;
}
