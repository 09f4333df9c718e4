namespace Skyward.Game.UI;

/// <summary>
/// A red flash at the edge of the screen on the side a blow or a shot came from whenever the player's
/// character loses health: left or right, the top for in front, the bottom for behind. The robot's shots come
/// from the nearest gunman who has it in his sights, a fist fighter's blows from the nearest thug.
/// </summary>
public class DamageEdgeFlash : Behaviour
{
    /// <summary>Seconds a flash takes to fade.</summary>
    public const float FadeSeconds = 0.6f;

    public const float PeakAlpha = 0.75f;

    public GpUiManager hud = null!;
    public HeroControllerExtension hero = null!;

    /// <summary>Left, right, top (in front), bottom (behind).</summary>
    public Image[] edges = [];

    private readonly float[] _flashedAt = [float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity];
    private float _robotHealth = float.NaN;
    private float _fighterHealth = float.NaN;

    protected override void LateUpdate()
    {
        if (hud.isFightingLevel) WatchFighter();
        else WatchRobot();
        for (var i = 0; i < edges.Length; i++)
        {
            var left = 1f - (Time.unscaledTime - _flashedAt[i]) / FadeSeconds;
            edges[i].gameObject.SetActive(left > 0f && !hud.isGamePaused);
            if (left > 0f) edges[i].color = edges[i].color with { a = PeakAlpha * left };
        }
    }

    private void WatchRobot()
    {
        var health = hero.gameObject.activeInHierarchy ? hero.healthLeft : float.NaN;
        if (health < _robotHealth && Gunman(hero.transform.position) is { } from) Flash(hero.transform.position, from);
        _robotHealth = health;
    }

    private void WatchFighter()
    {
        var fighter = PlayerFighter();
        var health = fighter?.health ?? float.NaN;
        if (fighter is not null && health < _fighterHealth && Thug(fighter) is { } from) Flash(fighter.transform.position, from);
        _fighterHealth = health;
    }

    private void Flash(Vector3 victim, Vector3 attacker)
    {
        if (Camera.viewing is not { } view) return;
        var local = Vector3.Transform(attacker - victim, Quaternion.Inverse(view.transform.rotation));
        var side = MathF.Abs(local.X) > MathF.Abs(local.Z) ? (local.X < 0f ? 0 : 1) : (local.Z > 0f ? 2 : 3);
        _flashedAt[side] = Time.unscaledTime;
    }

    private static Vector3? Gunman(Vector3 hero)
    {
        Vector3? best = null;
        var nearest = float.PositiveInfinity;
        var shooters = CharacterDamage.live;
        for (var i = 0; i < shooters.Count; i++)
        {
            if (shooters[i].hitPoints <= 0f || shooters[i].GetComponent<ShooterEnemy>() is not { engaged: true } gunman) continue;
            var d = Vector3.DistanceSquared(gunman.transform.position, hero);
            if (d >= nearest) continue;
            nearest = d;
            best = gunman.transform.position;
        }
        return best;
    }

    private static MeleeCharacter? PlayerFighter()
    {
        var fighters = MeleeCharacter.all;
        for (var i = 0; i < fighters.Count; i++)
            if (fighters[i].playerSide && fighters[i].gameObject.activeInHierarchy) return fighters[i];
        return null;
    }

    private static Vector3? Thug(MeleeCharacter fighter)
    {
        Vector3? best = null;
        var nearest = float.PositiveInfinity;
        var fighters = MeleeCharacter.all;
        for (var i = 0; i < fighters.Count; i++)
        {
            if (fighters[i].playerSide || fighters[i].isDead) continue;
            var d = Vector3.DistanceSquared(fighters[i].transform.position, fighter.transform.position);
            if (d >= nearest) continue;
            nearest = d;
            best = fighters[i].transform.position;
        }
        return best;
    }
}
