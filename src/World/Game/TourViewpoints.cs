using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;
using QuietHours.Game.Player;
using QuietHours.Game.UI;
using QuietHours.World.Level.House;

namespace QuietHours.World.Level;

/// <summary>A named view of the game scene: how to bring the scene to it, given a way to let seconds of play pass.</summary>
public sealed record TourViewpoint(string Name, Action<Staging, Action<float>> Stage);

/// <summary>
/// The views the tour photographs, each from a freshly loaded game scene: the chain's places in order, the
/// scripted scenes at their height, and every panel of the canvas open.
/// </summary>
public static class TourViewpoints
{
    private static readonly Vector3 House = Areas.House, Park = Areas.Park, Coffee = Areas.Coffee;

    public static IReadOnlyList<TourViewpoint> All { get; } =
    [
        new("start", (s, wait) => wait(1.5f)),
        new("cutscene", (s, wait) => { s.Use(ChainNames.Window, p => p.OpenWindow()); wait(2.2f); }),
        new("hanged-figure", (s, wait) => { s.Use(ChainNames.Window, p => p.OpenWindow()); wait(6f); s.Player.Close(); s.LookAt(House + new Vector3(5.4f, 1.6f, 20f)); wait(0.5f); }),
        View("bedroom", House + new Vector3(4.6f, 3f, 6.2f), House + new Vector3(1.5f, 3.6f, 9.5f)),
        View("study", House + new Vector3(4.8f, 3f, 3.2f), House + new Vector3(1.2f, 3.7f, 2.2f)),
        View("rope-drawer", House + new Vector3(3.6f, 3f, 3.4f), House + new Vector3(3.6f, 3.6f, 4.6f), s => s.Use(ChainNames.RopeDrawer, p => p.OpenOpenableA())),
        View("hatch-closet", House + new Vector3(8f, 3f, 4.5f), House + new Vector3(8f, 4.6f, 0.9f)),
        View("climb", House + new Vector3(8f, 3f, 0.9f), House + new Vector3(8f, 6f, 0.6f), s =>
        {
            s.Use(ChainNames.RopeAnchor, p => p.HangRope());
            s.Use(ChainNames.RopeAnchor, p => p.ClimbRope());
        }, seconds: 2.8f),
        View("attic-landing", House + new Vector3(7f, HouseLayout.AtticY, 1.2f), House + new Vector3(8f, 7.2f, 11f)),
        View("attic-reveal", House + new Vector3(8f, HouseLayout.AtticY, 4.2f), House + new Vector3(8f, 7.4f, 11f), seconds: 1.0f),
        new("attic-map", (s, wait) =>
        {
            s.MoveTo(House + new Vector3(8f, HouseLayout.AtticY, 4.2f));
            wait(2.5f);
            s.MoveTo(House + new Vector3(8.2f, HouseLayout.AtticY, 8.6f));
            s.LookAt(House + new Vector3(9f, 6.5f, 10.5f));
            wait(0.5f);
        }),
        View("attic-hole", House + new Vector3(9.4f, HouseLayout.AtticY, 8.2f), House + new Vector3(11.2f, 5.5f, 9.6f), s => s.Use(ChainNames.Map, p => p.TakeMap())),
        View("stairwell", House + new Vector3(11.2f, 0f, 9.6f), House + new Vector3(7f, 1.4f, 8.2f)),
        View("hall", House + new Vector3(8.6f, 0f, 9.5f), House + new Vector3(7.6f, 1.2f, 1f)),
        View("map-station", House + new Vector3(8.3f, 0f, 1.6f), House + new Vector3(6.4f, 1.2f, 1.45f)),
        View("cupboard-open", House + new Vector3(8.0f, 0f, 1.5f), House + new Vector3(6.3f, 1.3f, 1.45f), s =>
        {
            s.Use(ChainNames.Chain, p => p.UsePliers());
            s.Use(ChainNames.CupboardLeftDoor, p => p.OpenOpenableA());
            s.Use(ChainNames.CupboardRightDoor, p => p.OpenOpenableA());
        }, seconds: 1.5f),
        View("living-room", House + new Vector3(5.2f, 0f, 6.2f), House + new Vector3(0.6f, 1.0f, 2.8f)),
        View("kitchen", House + new Vector3(5.0f, 0f, 8.0f), House + new Vector3(1.5f, 1.0f, 11.2f)),
        View("workshop", House + new Vector3(11.0f, 0f, 5.5f), House + new Vector3(13.5f, 1.0f, 0.6f)),
        View("house-enemy", House + new Vector3(8.0f, 0f, 8.5f), House + new Vector3(8.6f, 1.4f, 3.8f), s => s.Use(ChainNames.Map, p => p.TakeMap()), seconds: 5.5f),
        new("house-catch", (s, wait) =>
        {
            // Caught beside the living room doorway, the enemy turned towards the wall.
            s.Player.Close();
            s.Use(ChainNames.Map, p => p.TakeMap());
            s.MoveTo(House + new Vector3(7.3f, 0f, 4.3f));
            var enemy = s.Named(ChainNames.HouseEnemy).GetComponent<EnemyAI>()!;
            enemy.navAgent.Warp(House + new Vector3(6.55f, 0f, 4.9f));
            enemy.Transform.Rotation = MathX.FromEuler(0, -45, 0);
            enemy.isplayerInSight = true;
            wait(0.5f);
        }),
        new("park-arrival", (s, wait) => { s.Canvas.GoPark(); wait(1.2f); }),
        new("park-title", (s, wait) => { s.Canvas.GoPark(); wait(2.4f); s.LookAt(Park + new Vector3(8f, 1.3f, 1f)); wait(2f); }),
        View("park-gate", Park + new Vector3(8f, 0f, -2.6f), Park + new Vector3(8f, 1.1f, 0f)),
        View("park", Park + new Vector3(8f, 0f, 9f), Park + new Vector3(22f, 1.5f, 16f)),
        View("playground", Park + new Vector3(12f, 0f, 21f), Park + new Vector3(8.4f, 0.5f, 24.6f)),
        View("fuel-pump", Park + new Vector3(36.5f, 0f, 34.3f), Park + new Vector3(37.5f, 0.9f, 36.2f)),
        View("vehicle", Park + new Vector3(36.2f, 0f, 28.5f), Park + new Vector3(39.6f, 1.0f, 31.5f)),
        new("coffee-arrival", (s, wait) => { s.Canvas.GoCoffee(); wait(1.2f); s.LookAt(Coffee + new Vector3(10f, 1.5f, 7f)); wait(2.5f); }),
        View("cafe", Coffee + new Vector3(6.5f, 0f, 1.6f), Coffee + new Vector3(10f, 1.8f, 8f)),
        View("card-tray", Coffee + new Vector3(6.5f, 0f, 9.9f), Coffee + new Vector3(6.5f, 1.3f, 10.8f)),
        View("id-door", Coffee + new Vector3(10.2f, 0f, 9.6f), Coffee + new Vector3(10f, 1.3f, 11f)),
        View("staff-room", Coffee + new Vector3(10f, 0f, 12f), Coffee + new Vector3(5f, 0.8f, 14f), s => s.Use(ChainNames.IdDoor, p => p.OpenIdDoor()), seconds: 1.5f),
        View("password-lock", Coffee + new Vector3(16.1f, 0f, 13.7f), Coffee + new Vector3(16.6f, 0.6f, 15.4f), s => s.Use(ChainNames.IdDoor, p => p.OpenIdDoor())),
        View("exit", Coffee + new Vector3(15f, 0f, 14.8f), Coffee + new Vector3(15f, 1.2f, 17f), s => s.Use(ChainNames.IdDoor, p => p.OpenIdDoor())),
        new("hidden", (s, wait) => { s.Player.Close(); s.LookAt(House + new Vector3(0, 1.5f, 13f)); s.Use(ChainNames.Wardrobe, p => p.EnterHidingPlace()); wait(0.5f); }),
        new("hidden-under-cot", (s, wait) => { s.Player.Close(); s.LookAt(House + new Vector3(13f, 2.5f, 4f)); s.Use(ChainNames.Cot, p => p.EnterHidingPlace()); wait(0.5f); }),
        new("panel-pause", (s, wait) => { wait(0.5f); s.Canvas.Pause(); wait(0.2f); }),
        new("panel-tips", (s, wait) => { wait(0.5f); s.Canvas.ShowTips(); s.Canvas.VideoClick(0); wait(0.2f); }),
        new("panel-map", (s, wait) => { wait(0.5f); s.Canvas.MapUI.SetActive(true); wait(0.2f); }),
        new("panel-note", (s, wait) => { wait(0.5f); s.Use(ChainNames.NoteA, p => p.ReadNoteA()); s.Player.Close(); wait(0.2f); }),
        new("panel-cards", (s, wait) => { wait(0.5f); s.Canvas.SelectIDUI.SetActive(true); wait(0.2f); }),
        new("panel-password", (s, wait) => { wait(0.5f); s.Canvas.MiMaUI.SetActive(true); s.Canvas.Down(0); s.Canvas.OKClick(); wait(0.2f); }),
        new("panel-win", (s, wait) => { wait(0.5f); s.Canvas.WinUI.SetActive(true); wait(0.2f); }),
        new("panel-game-over", (s, wait) => { wait(0.5f); s.Canvas.GameOverUI.SetActive(true); wait(0.2f); }),
    ];

    /// <summary>The player standing at a point looking at another, after an optional set-up there, and a moment to settle.</summary>
    private static TourViewpoint View(string name, Vector3 feet, Vector3 lookAt, Action<Staging>? setUp = null, float seconds = 0.4f) =>
        new(name, (s, wait) =>
        {
            s.Player.Close();
            s.MoveTo(feet);
            s.LookAt(lookAt);
            setUp?.Invoke(s);
            wait(seconds);
        });
}
