/*
 * Builds small stages holding the HUD's combat feedback, sets off one event of a fight on each,
 * and reads which images are active, their colours and their places. Gun, enemy, edge and counter
 * tests use Range, which joins a minigun range to a HUD and a bare hero. Fist fight tests use
 * FightWithFeedback, which lays the same feedback over a FightStage. In both cases time moves only
 * when a test calls Run or RunUntil, and the feedback is read after at least one such step.
 * ActiveBars picks out the health bars on show at that moment.
 */
using Skyward.Game.Tests.Combat;

namespace Skyward.Game.Tests.Hud;

/// <summary>
/// What a fight looks like on the HUD: the minigun's crosshair, tracer, flash and hit marks; the health bars
/// over hurt enemies and over everyone in a fist fight with a burst for each blow; the red edge on the side
/// the hero is hurt from; the kill counter swelling. Each on a small range with the HUD's real builders.
/// </summary>
public class CombatFeedbackTests
{
    /// <summary>
    /// Owns the minigun range and passes disposal on to it, so tests hold this in a using
    /// declaration.
    /// </summary>
    private sealed class Range : IDisposable
    {
        public readonly MiniGunRange gun = new(60);
        public readonly GpUiManager hud = LevelHud.Build();
        public readonly HeroControllerExtension hero;

        public Range()
        {
            var body = new GameObject("hero");
            hero = body.AddComponent<HeroControllerExtension>();
            // Both values are set to 100 by hand, so the hero starts at full health, and before
            // the feedback that watches him is built.
            hero.healthLeft = hero.totalHealth = 100f;
            HudFeedback.Build(hud.transform, hud, hero, gun.gun);
            // A paused HUD hides the crosshair, so the pause has to be lifted before anything can
            // be seen.
            hud.isGamePaused = false;
        }

        /// <summary>
        /// The names must match those the builder gives. A name not found ends the test here with a
        /// null reference.
        /// </summary>
        public GameObject Find(string name) => hud.transform.Find("combatFeedback")!.Find(name)!.gameObject;

        public GameObject Edge(string name) => hud.transform.Find(HudFeedback.EdgesName)!.Find(name)!.gameObject;

        public void Run(double seconds) => gun.Run(seconds);

        public void Dispose() => gun.Dispose();
    }

    [Fact]
    public void FiringOnAnEnemyShowsTheScanTheLockTracersFlashesAndHitMarks()
    {
        using var range = new Range();
        var reticle = range.Find("crosshair").GetComponent<Image>()!;
        var effects = range.gun.gun.GetComponent<MinigunFireEffects>()!;
        var enemy = range.gun.Enemy("robber");
        range.gun.gun.fireButton_State(true);
        range.Run(0.1);
        Assert.True(reticle.gameObject.activeSelf);
        // The trigger is held with nobody in the line of fire, which is the searching state.
        Assert.Equal(GunCrosshair.Searching, reticle.color);

        MiniGunRange.Step(enemy, onLine: true);
        range.Run(0.2);
        Assert.Equal(GunCrosshair.Scanning, reticle.color);
        // While the gun is still scanning it has not fired, so neither tracer nor flash may show.
        Assert.False(effects.tracer.activeSelf || effects.flash.activeSelf);

        var tracerFrames = 0;
        var flashFrames = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            // One frame at a time, because tracer and flash switch on and off between frames and a
            // longer run would miss that.
            range.Run(range.gun.stage.frame);
            if (effects.tracer.activeSelf)
            {
                tracerFrames++;
                // A visible tracer has to lie between the muzzle end and the enemy, never beyond
                // the target's distance.
                Assert.InRange(effects.tracer.transform.position.Z, 0.5f, MiniGunRange.OnLine.Z);
            }
            if (effects.flash.activeSelf) flashFrames++;
        }
        Assert.Equal(GunCrosshair.Locked, reticle.color);
        Assert.True(range.Find("hitMarker").activeSelf);
        Assert.True(range.gun.stage.sound.hitMarkerSound.isPlaying);
        // They flicker: some frames on, some off.
        Assert.InRange(tracerFrames, 10, 50);
        Assert.InRange(flashFrames, 10, 50);

        range.gun.gun.fireButton_State(false);
        range.Run(0.3);
        Assert.False(effects.tracer.activeSelf || effects.flash.activeSelf || range.Find("hitMarker").activeSelf);
        // Letting go of the trigger ends the firing effects but not the lock, as the enemy still
        // stands in line.
        Assert.Equal(GunCrosshair.Locked, reticle.color);

        range.hud.isGamePaused = true;
        range.Run(0.05);
        Assert.False(reticle.gameObject.activeSelf);
        // Lifted again before the gun is switched off, so that the second disappearance can only
        // be due to the missing gun.
        range.hud.isGamePaused = false;
        range.gun.gun.gameObject.SetActive(false);
        range.Run(0.05);
        Assert.False(reticle.gameObject.activeSelf);
    }

    [Fact]
    public void AnEnemyShowsItsHealthOverItsHeadOnceHurtUntilItFalls()
    {
        using var range = new Range();
        var robber = EnemyKit.Criminal(new GameObject("gang").transform, MiniGunRange.OnLine, 180f).GetComponent<CharacterDamage>()!;
        range.Run(0.1);
        var bars = range.Find("healthBars").transform;
        // An unhurt enemy has no bar, which makes the single bar found after the hit this
        // robber's.
        Assert.Empty(ActiveBars(bars));

        robber.ApplyDamage(50f, Vector3.Zero, Vector3.Zero, range.hero.transform, true, false, null, 0f);
        range.Run(0.05);
        var bar = Assert.Single(ActiveBars(bars));
        // The robber starts with 250 points, so a hit of 50 leaves 200 and a fill of 0.8.
        Assert.Equal(200f / 250f, bar.Find("fill")!.GetComponent<Image>()!.fillAmount, 3);
        // Straight ahead of the camera and above its eye line.
        var at = RectTransform.Of(bar.gameObject).anchoredPosition;
        Assert.InRange(at.X, -5f, 5f);
        Assert.True(at.Y > 0f);

        // More than the 200 points left, so the robber falls and its bar has to go by the next
        // look.
        robber.ApplyDamage(500f, Vector3.Zero, Vector3.Zero, range.hero.transform, true, false, null, 0f);
        range.Run(0.05);
        Assert.Empty(ActiveBars(bars));
    }

    [Theory]
    [InlineData(-10f, 0f, "damageLeft")]
    [InlineData(10f, 0f, "damageRight")]
    [InlineData(0f, 10f, "damageFront")]
    [InlineData(0f, -10f, "damageBehind")]
    public void AShotFlashesTheEdgeOfTheSideItCameFrom(float x, float z, string edge)
    {
        using var range = new Range();
        var gunman = EnemyKit.Criminal(new GameObject("gang").transform, new Vector3(x, 0f, z));
        range.Run(0.1);
        // ApplyDamage gets an amount but no direction, so the side has to come from the gunman's
        // position. With the hero at the origin, x = -10 means left and z = 10 means front.
        gunman.Notice();
        range.hero.ApplyDamage(5f);
        range.Run(0.05);

        string[] edges = ["damageLeft", "damageRight", "damageFront", "damageBehind"];
        // Compares the whole list of lit edges, so a second edge lit by mistake fails as well.
        Assert.Equal([edge], edges.Where(e => range.Edge(e).activeSelf));
        range.Run(DamageEdgeFlash.FadeSeconds + 0.1);
        Assert.DoesNotContain(edges, e => range.Edge(e).activeSelf);
    }

    [Fact]
    public void InAFistFightEveryoneHasABarAndEachLandedBlowFlashesAndThuds()
    {
        var fight = FightWithFeedback(enemies: 1, fighterAt: new Vector3(-3f, 0f, -1f));
        var feedback = fight.hud.transform.Find("combatFeedback")!;
        fight.stage.Run(0.1);
        var bars = ActiveBars(feedback.Find("healthBars")!).Select(b => b.Find("fill")!.GetComponent<Image>()!.color).ToArray();
        // One bar for the fighter and one for the single thug, though nobody has been hurt yet.
        Assert.Equal(2, bars.Length);
        Assert.Contains(OverheadHealthBars.Friend, bars);
        Assert.Contains(OverheadHealthBars.Foe, bars);

        var thug = fight.thugs[0];
        var before = thug.health;
        // The fighter punches on every check until a blow costs the thug health, because a single
        // punch need not land.
        fight.stage.RunUntil(() =>
        {
            fight.fighterBody.Punch();
            return thug.health < before;
        }, 3);
        fight.stage.Run(0.05);
        // The burst may use any of four images, numbered 0 to 3, so one lit image is enough.
        Assert.Contains(Enumerable.Range(0, 4), i => feedback.Find($"blowFlash{i}")!.gameObject.activeSelf);
        Assert.True(fight.stage.sound.punchSound.isPlaying);
    }

    [Fact]
    public void TwoThugsSideBySideKeepTheirBarsApartTheNearerWhereHeIs()
    {
        var fight = FightWithFeedback(enemies: 2, fighterAt: new Vector3(-1.5f, 0f, -8f));
        fight.stage.Run(0.1);
        var (near, far) = (fight.thugs[0], fight.thugs[1]);
        // From the fighter at z = -8 the thugs stand 6 and 6.8 away and only 0.2 apart sideways,
        // so bars placed plainly over their heads would crowd each other.
        near.transform.position = new Vector3(-1.5f, 0f, -2f);
        far.transform.position = new Vector3(-1.3f, 0f, -1.2f); // just behind him, a little to his side
        // A single frame lets the bars be laid out while leaving the thugs hardly any time to walk
        // out of this arrangement.
        fight.stage.Run(1f / 60f);

        var bars = ActiveBars(fight.hud.transform.Find("combatFeedback")!.Find("healthBars")!)
            .Select(b => RectTransform.Of(b.gameObject)).ToList();
        var foes = bars.Where(b => b.transform.Find("fill")!.GetComponent<Image>()!.color == OverheadHealthBars.Foe).ToList();
        Assert.Equal(2, foes.Count);
        // The anchored position is taken as the bar's centre, whereas Rect wants a corner, so half
        // the size comes off: a bar 40 wide centred on 100 starts at 80.
        var boxes = foes.Select(b => new Rect(b.anchoredPosition.X - b.sizeDelta.X / 2f, b.anchoredPosition.Y - b.sizeDelta.Y / 2f, b.sizeDelta.X, b.sizeDelta.Y)).ToList();
        // The area of the overlap is zero when the bars are apart and also when they only touch,
        // so touching is allowed.
        Assert.Equal(0f, boxes[0].Intersect(boxes[1]).width * boxes[0].Intersect(boxes[1]).height);
        var view = Camera.viewing!;
        Assert.True(CanvasProjection.TryProject(view, near.transform.position + new Vector3(0f, OverheadHealthBars.FighterHeadroom, 0f),
            RectTransform.Of(fight.hud.gameObject), out var nearHead));
        // One of the two bars has to sit at the nearer thug's projected head, within half a unit.
        // It is the farther one's bar that gives way.
        Assert.Contains(foes, b => Vector2.Distance(b.anchoredPosition, nearHead) < 0.5f);
    }

    [Fact]
    public void TheKillCounterSwellsWhenItChangesAndSettlesBack()
    {
        using var range = new Range();
        var counter = range.hud.criminalCount;
        // The counter shows only if its parent is active, and no level type is set on this range
        // to arrange that.
        counter.transform.parent!.gameObject.SetActive(true);
        range.Run(0.1);
        // The text present from the start must not count as a change, so the scale is still
        // exactly 1.
        Assert.Equal(1f, counter.transform.localScale.X);
        counter.text = "1/5";
        range.Run(0.05);
        Assert.True(counter.transform.localScale.X > 1.2f);
        // Counted from 0.05 s after the change, so the pulse is over by the end of this run and
        // the scale has to be back at 1.
        range.Run(CountPulse.Seconds);
        Assert.Equal(1f, counter.transform.localScale.X, 3);
    }

    // A fist fight begun, with the HUD's combat feedback over it.
    private static FightStage FightWithFeedback(int enemies, Vector3 fighterAt)
    {
        var fight = new FightStage(enemies, fighterAt);
        // The builder needs a hero and a minigun, so bare ones are made for it here. Neither takes
        // part in the fist fight.
        HudFeedback.Build(fight.hud.transform, fight.hud, new GameObject("robot").AddComponent<HeroControllerExtension>(),
            WeaponKit.MiniGun(new GameObject("mount").transform, null, new GameObject("shake").AddComponent<ShakeCamera>()));
        fight.hud.SetLevelType(4);
        fight.hud.isGamePaused = false;
        // Comes last, so that the feedback is built, the level type set and the pause lifted
        // before the first blow.
        fight.Begin();
        return fight;
    }

    /// <summary>
    /// Looks at the direct children only and is evaluated when enumerated, so each call reflects
    /// the bars as they are then.
    /// </summary>
    private static IEnumerable<Transform> ActiveBars(Transform layer) =>
        Enumerable.Range(0, layer.childCount).Select(layer.GetChild).Where(b => b.gameObject.activeSelf);
}
