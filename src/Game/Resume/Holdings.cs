using QuietHours.Game.Player;

namespace QuietHours.Game.Resume;

/// <summary>What the player carries, as the interaction rules read it: every item flag of the player.</summary>
public readonly record struct Holdings(
    bool Rope, bool Map, bool Pliers, bool ParkKey, bool OilCan, bool FullOil, bool Card, bool RightCard, bool FinalKey)
{
    public static Holdings Of(PlayerInteractor p) =>
        new(p.isHaveRope, p.isHaveMap, p.isHaveQianZi, p.isHaveParkYaoShi, p.isHaveYouTong, p.isFullOil, p.isHaveID, p.isHaveRightID, p.isHaveFinalKey);

    public void GiveTo(PlayerInteractor p) =>
        (p.isHaveRope, p.isHaveMap, p.isHaveQianZi, p.isHaveParkYaoShi, p.isHaveYouTong, p.isFullOil, p.isHaveID, p.isHaveRightID, p.isHaveFinalKey) =
        (Rope, Map, Pliers, ParkKey, OilCan, FullOil, Card, RightCard, FinalKey);
}
