namespace Skyward.Game.Pilot;

/// <summary>
/// Playing a level once its objective is confirmed, from what the screen shows, until its result dialogue
/// comes up: enemies on the minimap are shot down (or fought with the fists when the fist fighter is on),
/// the pick-up spot is flown to and the person picked up, and then carried to the drop spot.
/// </summary>
public sealed class LevelPlay
{
    public const string PickUpButton = "pickUpButton";
    public const string FireButton = "fireButton";
    public const string RocketButton = "rocketFireButton";
    public const string PunchButton = "punchButton";
    public const string KickButton = "kickButton";
    public const string CompleteDialogue = "levelCompleteDialogue";
    public const string FailDialogue = "levelFailDialogue";

    private const float TripSeconds = 150f;
    private const float PickUpPatience = 8f;
    private const float EnemySeconds = 45f;
    // Well inside the minigun's reach, and beyond the sight of the criminals' own guns.
    private const float SightReach = 60f;
    private const float VantageDistance = 14f;
    private const float VantageHeight = 14f;
    private const int VantageBearings = 12;
    private const float VantageRoom = 1.5f;
    private static readonly float[] VantageHeights = [6f, 12f, 18f, 24f];
    private static readonly float[] VantageReaches = [10f, 18f, 26f, 34f, 42f, 50f];
    private const float AimedWithin = 2.5f;
    private const float FistReach = 1.3f;
    private const float ServedRadius = 5f;

    private readonly PilotHands _hands;
    private readonly PilotWait _wait;
    private readonly Flight _flight;
    private readonly GunSight _sight;
    private readonly FootSteering _feet;
    private readonly List<Vector3> _servedSpots = new();
    private readonly HashSet<Transform> _servedMarkers = new();

    public LevelPlay(PilotHands hands, PilotWait wait, InputState input)
    {
        _hands = hands;
        _wait = wait;
        _flight = new Flight(hands, wait, input);
        _sight = new GunSight(input);
        _feet = new FootSteering(input);
    }

    public string? failure { get; private set; }

    public static bool ResultShown => PilotHands.Showing(CompleteDialogue) || PilotHands.Showing(FailDialogue);

    /// <summary>Waves of enemies seen cleared from the minimap: markers there, then none.</summary>
    public int wavesCleared { get; private set; }

    /// <summary>Plays until a result shows, or until <paramref name="enough"/> says the pilot has played enough.</summary>
    public IEnumerable Play(float seconds, Func<bool>? enough = null)
    {
        var end = Time.realtimeSinceStartup + seconds;
        wavesCleared = 0;
        _servedSpots.Clear();
        _servedMarkers.Clear();
        var enemiesUp = false;
        while (!ResultShown && failure is null && enough?.Invoke() != true)
        {
            var up = ScreenView.NearestEnemy() is not null;
            if (enemiesUp && !up) wavesCleared++;
            enemiesUp = up;
            if (Time.realtimeSinceStartup >= end)
            {
                failure = FormattableString.Invariant($"no result after {seconds:0} s of play");
                break;
            }
            foreach (var frame in NextMove()) yield return frame;
        }
        LetGo();
    }

    // One thing to do, chosen from the screen as a player would.
    private IEnumerable NextMove()
    {
        var player = ScreenView.Player();
        if (player is null || ScreenView.View() is not { } view)
        {
            yield return null;
            yield break;
        }
        if (_hands.Tap(PickUpButton))
        {
            // The minimap may go on marking a spot already served; the pilot remembers where it picked up.
            _servedSpots.Add(player.position);
            if (ScreenView.MarkedPickUpSpot() is { } marked && Vector3.Distance(marked.position, player.position) < ServedRadius) _servedMarkers.Add(marked);
            foreach (var frame in _wait.Until(() => !PilotHands.Showing(PickUpButton) || ResultShown, PickUpPatience)) yield return frame;
            yield break;
        }
        if (ScreenView.NearestEnemy() is { } enemy)
        {
            var moves = PilotHands.Showing(PunchButton) ? Fight(player, view, enemy) : Shoot(player, enemy);
            foreach (var frame in moves) yield return frame;
        }
        else if (NextPickUp() is { } spot && player.GetComponent<HeroCtrl>() is not null)
        {
            foreach (var frame in Trip(player, spot, "the pick-up spot", () => PilotHands.Shown(PickUpButton) || ResultShown)) yield return frame;
            if (failure is not null) yield break;
            foreach (var frame in _wait.Until(() => PilotHands.Shown(PickUpButton) || ResultShown, PickUpPatience)) yield return frame;
            if (_wait.timedOut) failure = "the pick-up button did not show at the pick-up spot";
        }
        else if (ScreenView.DropSpot() is { } drop && player.GetComponent<HeroCtrl>() is not null)
        {
            foreach (var frame in Trip(player, drop, "the drop spot", () => ResultShown || ScreenView.DropSpot() != drop)) yield return frame;
            if (failure is not null) yield break;
            foreach (var frame in _wait.Until(() => ResultShown || ScreenView.DropSpot() != drop, PickUpPatience)) yield return frame;
            if (_wait.timedOut) failure = "landing on the drop spot did nothing";
        }
        else
        {
            yield return null;
        }
    }

    // The spot the level announced, unless served already; with nobody to deliver, a spot the minimap marks
    // on its own that the hero has not been to (the next person may wait where the last one did).
    private Vector3? NextPickUp()
    {
        if (ScreenView.PickUpSpot() is { } announced && !Served(announced)) return announced;
        if (ScreenView.DropSpot() is not null) return null;
        return ScreenView.MarkedPickUpSpot() is { } marked && !_servedMarkers.Contains(marked) ? marked.position : null;
    }

    private bool Served(Vector3 spot) => _servedSpots.Exists(s => Vector3.Distance(s, spot) < ServedRadius);

    private IEnumerable Trip(Transform hero, Vector3 spot, string where, Func<bool> arrived)
    {
        foreach (var frame in _flight.To(hero, spot, TripSeconds, arrived: arrived)) yield return frame;
        if (_flight.failure is { } why) failure = $"on the way to {where}: {why}";
    }

    // Shoot from the air wherever the enemy is in clear sight; else fly towards a point high over it until it
    // comes into sight, then hang there, look at it and hold fire (and loose the rockets) while it sits on the line.
    private IEnumerable Shoot(Transform hero, Transform enemy)
    {
        var end = Time.realtimeSinceStartup + EnemySeconds;
        while (EngineObject.IsLive(enemy) && ScreenView.NearestEnemy() == enemy && !ResultShown && !PilotHands.Shown(PickUpButton)
               && Time.realtimeSinceStartup < end)
        {
            _hands.Tend();
            if (ScreenView.View() is not { } view) break;
            if (!ReadyToShoot(hero, enemy))
            {
                _hands.LetGo(FireButton);
                foreach (var frame in _flight.To(hero, Vantage(hero.position, enemy), TripSeconds, land: false,
                             arrived: () => ResultShown || !EngineObject.IsLive(enemy) || PilotHands.Shown(PickUpButton) || ReadyToShoot(hero, enemy)))
                    yield return frame;
                if (_flight.failure is { } why && !ResultShown && !PilotHands.Shown(PickUpButton))
                {
                    failure = $"closing in on an enemy: {why}";
                    break;
                }
                // The time to bring him down runs from when he is in sight, not from across the city.
                end = Time.realtimeSinceStartup + EnemySeconds;
                yield return null;
                continue;
            }
            var off = _sight.Aim(view, ScreenView.Chest(enemy));
            if (off <= AimedWithin)
            {
                _hands.Hold(FireButton);
                _hands.Tap(RocketButton);
            }
            else
            {
                _hands.LetGo(FireButton);
            }
            yield return null;
        }
        LetGo();
        if (failure is null && Time.realtimeSinceStartup >= end && !ResultShown)
            failure = FormattableString.Invariant($"an enemy at {enemy.position} stood {EnemySeconds:0} s of fire");
    }

    // On the ground the view cannot tip to the target, so the gun is only aimed from the air.
    // Right above or below him the view cannot tip to him either.
    private static bool ReadyToShoot(Transform hero, Transform enemy) =>
        hero.GetComponent<HeroCtrl>()?.PlayerState() != false && ScreenView.View() is { } view && ScreenView.InSight(hero, view, enemy, SightReach)
        && GunSight.CanTipTo(ScreenView.Head(hero), ScreenView.Chest(enemy));

    // The open place around the enemy, with a clear line to it, that the fewest other guns can reach, and of
    // those the nearest (a gang is shot down from beyond its guns' reach where the street allows); high over
    // the enemy on the hero's side when no place is open (the flight then looks on the way).
    private static Vector3 Vantage(Vector3 hero, Transform enemy)
    {
        var chest = enemy.position + new Vector3(0f, 1f, 0f);
        var best = Vector3.Zero;
        var bestExposure = int.MaxValue;
        var bestDistance = float.MaxValue;
        foreach (var height in VantageHeights)
            foreach (var reach in VantageReaches)
                for (var i = 0; i < VantageBearings; i++)
                {
                    var bearing = i * (2f * MathF.PI / VantageBearings);
                    var place = enemy.position + new Vector3(MathF.Sin(bearing) * reach, height, MathF.Cos(bearing) * reach);
                    var distance = Vector3.Distance(place, hero);
                    if (distance >= bestDistance && bestExposure == 0) continue;
                    if (!GunSight.CanTipTo(place, chest) || !ScreenView.Open(place, VantageRoom) || !ScreenView.SeesClearly(place, chest, enemy)) continue;
                    var exposure = ScreenView.GunsReaching(place, bestExposure);
                    if (exposure > bestExposure || exposure == bestExposure && distance >= bestDistance) continue;
                    best = place;
                    bestExposure = exposure;
                    bestDistance = distance;
                }
        if (bestDistance < float.MaxValue) return best;
        var back = new Vector3(hero.X - enemy.position.X, 0f, hero.Z - enemy.position.Z);
        back = back.Length() > 0.1f ? Vector3.Normalize(back) : Vec3.forward;
        return enemy.position + back * VantageDistance + new Vector3(0f, VantageHeight, 0f);
    }

    // Walk up to the nearest thug and throw punches and kicks until it is down.
    private IEnumerable Fight(Transform fighter, Transform view, Transform enemy)
    {
        var end = Time.realtimeSinceStartup + EnemySeconds;
        var kick = false;
        while (EngineObject.IsLive(enemy) && ScreenView.NearestEnemy() == enemy && !ResultShown && Time.realtimeSinceStartup < end)
        {
            _hands.Tend();
            if (_feet.Walk(fighter, view, enemy.position, FistReach) && _hands.Tap(kick ? KickButton : PunchButton)) kick = !kick;
            yield return null;
        }
        LetGo();
        if (Time.realtimeSinceStartup >= end && !ResultShown)
            failure = FormattableString.Invariant($"a thug at {enemy.position} was still up after {EnemySeconds:0} s of fighting");
    }

    private void LetGo()
    {
        _hands.LetGo(FireButton);
        _flight.Release();
        _feet.Release();
    }
}
