/*
 * Lets the autopilot play one level and writes the state of hero, enemy, gun and controls to the
 * test output about twice a second. It asserts nothing: the trace and the final status are there
 * to be read. The level and the seed come from environment variables.
 */
using Xunit.Abstractions;
namespace Skyward.Game.Tests.Scratch;

public class PilotTrace(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        var level = int.Parse(Environment.GetEnvironmentVariable("TRACE_LEVEL") ?? "0");
        var store = new MemoryPrefsStore();
        store.Write(HeadlessPilot.UnlockedSave(level));
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = store, Settings = Launch.Settings(),
            Seed = int.Parse(Environment.GetEnvironmentVariable("TRACE_SEED") ?? "1") });
        var pilot = new AutoPilot(game.World, game.Ads);
        var next = 0f;
        // Each step of the pilot is followed by one frame, so the game acts on what the pilot has
        // just decided. The continues below skip only the output, never the frame.
        foreach (var _ in pilot.Level(level))
        {
            game.Frame();
            if (Time.time < next) continue;
            // Counts in Time.time, so slow motion spreads the lines out in real time.
            next = Time.time + 0.5f;
            var hero = GameManager.instance?.character?.GetComponent<HeroCtrl>();
            if (hero is null) continue;
            var hud = GpUiManager.gpui_instance;
            var en = ScreenView.NearestEnemy(); var gun = EngineObject.FindObjectOfType<MiniGun_FireScript_Handler>(); var view = ScreenView.View();
            var enemies = MinimapTarget.live.Count(t => EngineObject.IsLive(t) && t.kind == MinimapMarkerKind.Enemy && t.isShown && t.gameObject.activeInHierarchy);
            // Without an enemy, sight reads "-" and d reads 0, so a d of 0 need not mean contact.
            output.WriteLine(FormattableString.Invariant($"t={Time.time:0.0} pos={hero.transform.position} enemy={en?.position} n={enemies} gun=({gun?.isTargetLocked},{gun?.gunStartFiring},{gun?.firing}) sight={(en is null || view is null ? "-" : ScreenView.InSight(hero.transform, view, en, 60f).ToString())} d={(en is null ? 0f : Vector3.Distance(en.position, hero.transform.position)):0} stam={hud?.staminaFiller.fillAmount:0.00} hp={hud?.healthBarFiller.fillAmount:0.00} fly={hero.PlayerState()} inHand={hero.isPersonInHand} pick={hud?.inPickingPosition} pickBtn={PilotHands.Showing("pickUpButton")} lookY={game.World.input.GetAxis("Vertical_Touch"):0.0} lookX={game.World.input.GetAxis("Horizontal_Touch"):0.0} fwd={view?.forward}"));
        }
        output.WriteLine(pilot.outcomes[^1].status);
    }
}
