using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.UI;
using QuietHours.Game.Enemy;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.Timing;

namespace QuietHours.Game.UI;

// Choosing an ID card, and travel to the park and the coffee shop.
public sealed partial class GameCanvas
{
    /// <summary>Hands the player card <paramref name="num"/>; card 3 is the right one. Each choice adds a copy in hand.</summary>
    public void SelectIDCard(int num)
    {
        SelectIDUI.SetActive(false);
        var player = Player;
        player.isHaveID = true;
        if (num == 3) player.isHaveRightID = true;
        Runtime.Instantiate(idPrefab[num], FindRequired(SharedNames.HeldItemAnchor).Transform);
    }

    public void CloseSelectIDUI() => SelectIDUI.SetActive(false);

    /// <summary>Raised once the player has arrived in the park or the café (the run clock splits, the last place is kept).</summary>
    public event Action<RunCheckpoint>? AreaReached;

    public void GoPark()
    {
        StartRoutine(Player.ShowRemindText(ArrivalHints.ParkFirst));
        StartRoutine(Player.ShowRemindText(ArrivalHints.ParkSecond));
        light.SetActive(false);
        parkButton.SetActive(false);
        coffeeButton.SetActive(true);
        Arrive(AreaTitles.Park, parkPos, parkRod);
        PlayAreaMusic(Area.Park);
        AreaReached?.Invoke(RunCheckpoint.Park);
    }

    public void GoCoffee()
    {
        StartRoutine(Player.ShowRemindText(ArrivalHints.Coffee));
        Arrive(AreaTitles.Coffee, coffeePos, coffeeRod);
        PlayAreaMusic(Area.Coffee);
        AreaReached?.Invoke(RunCheckpoint.Coffee);
    }

    private PlayerInteractor Player => FindRequired(SharedNames.PlayerObject).GetComponent<PlayerInteractor>()!;

    /// <summary>The common arrival: map closed, the fade with the area's title, the player moved, the area's enemy released.</summary>
    private void Arrive(string title, Transform arrivalPoint, SceneObject areaEnemy)
    {
        MapUI.SetActive(false);
        fadeUI.SetActive(true);
        fadeUI.Transform.GetChild(0).Object.GetComponent<Label>()!.Text = title;
        fadeUI.GetComponent<Animator>()!.Play(SharedNames.FadeState);

        var player = FindRequired(SharedNames.PlayerObject);
        var body = player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        player.Transform.Position = arrivalPoint.Position;
        body.Enabled = true;

        areaEnemy.GetComponent<NavAgent>()!.Enabled = true;
        areaEnemy.GetComponent<EnemyAI>()!.Enabled = true;
    }
}
