namespace Skyward.Game.Kits;

/// <summary>
/// A character of a fist fight, the player's fighter or one of its enemies: health, walking, punches and kicks
/// that land on the other side's characters in reach in front of it, a stagger when struck and a death that
/// <see cref="onDeath"/> reports with the fallen object. Its simple animation plays "idle", "walk", "punch",
/// "kick", "hit" and "death". It moves on its own level and stops short of anything solid in its way.
/// </summary>
public class MeleeCharacter : Behaviour
{
    public float health = 100f;
    public float maxHealth = 100f;

    /// <summary>The fighter's side; blows land only on characters of the other side.</summary>
    public bool playerSide;

    public float moveSpeed = 3.2f;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 540f;

    /// <summary>Radius of the body, kept clear of walls and other characters.</summary>
    public float bodyRadius = 0.4f;

    /// <summary>Seconds a blow taken keeps the character from acting.</summary>
    public float staggerTime = 0.35f;

    public MeleeStrike punch = new("punch", 10f, 1.1f, 0.18f, 0.32f);
    public MeleeStrike kick = new("kick", 18f, 1.4f, 0.3f, 0.5f);

    /// <summary>Raised once, with this character's object, when its health runs out.</summary>
    public SceneEvent<GameObject> onDeath = new();

    private const float BlowHeight = 1.1f;

    /// <summary>Metres beyond a blow's reach within which the player's fighter turns to an opponent as he strikes.</summary>
    private const float SquareUpSlack = 1f;
    private const float BlowRadius = 0.55f;
    private const float PoseBlend = 0.15f;

    private static readonly List<MeleeCharacter> Registry = new();

    private Animation _animation = null!;
    private float _busyUntil;
    private Coroutine? _swing;
    private readonly List<MeleeCharacter> _struck = new();
    private readonly List<Collider> _touched = new();

    public bool isDead => health <= 0f;

    /// <summary>True while a blow is under way or the character reels from one.</summary>
    public bool isBusy => Time.time < _busyUntil;

    /// <summary>Live characters in the scene, for enemies to find their opponent.</summary>
    public static IReadOnlyList<MeleeCharacter> all
    {
        get
        {
            Registry.RemoveAll(static c => !IsLive(c));
            return Registry;
        }
    }

    protected override void Awake() => _animation = GetComponent<Animation>()!;

    protected override void OnEnable() => Registry.Add(this);

    protected override void OnDisable() => Registry.Remove(this);

    /// <summary>Walks this frame along <paramref name="direction"/> (its length is the share of full speed), turning to face it.</summary>
    public void Move(Vector3 direction)
    {
        if (isDead || isBusy) return;
        var flat = Vec3.ClampMagnitude(direction.Flat(), 1f);
        var amount = flat.Length();
        if (amount < 1e-3f)
        {
            Pose("idle");
            return;
        }
        Pose("walk");
        var heading = flat / amount;
        Face(heading);
        var step = moveSpeed * amount * Time.deltaTime;
        var chest = transform.position + new Vector3(0f, BlowHeight, 0f);
        if (Physics.Raycast(chest, heading, out var hit, step + bodyRadius, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && !hit.transform.IsChildOf(transform))
            step = MathF.Max(0f, hit.distance - bodyRadius);
        transform.position += heading * step;
    }

    /// <summary>Turns towards a direction at the turn speed.</summary>
    public void Face(Vector3 direction)
    {
        var flat = direction.Flat();
        if (flat.LengthSquared() < 1e-6f || isDead) return;
        transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(flat), turnSpeed * Time.deltaTime);
    }

    public void Punch() => Attack(punch);

    public void Kick() => Attack(kick);

    /// <summary>A blow lands: health drops, and the character reels (its own blow in the making is lost) or falls.</summary>
    public void TakeHit(float damage)
    {
        if (isDead) return;
        health = MathF.Max(0f, health - damage);
        if (_swing is not null) StopCoroutine(_swing);
        _swing = null;
        if (isDead)
        {
            Fall();
            return;
        }
        _busyUntil = Time.time + staggerTime;
        Play("hit");
    }

    private void Attack(MeleeStrike strike)
    {
        if (isDead || isBusy) return;
        if (playerSide) SquareUp(strike);
        _busyUntil = Time.time + strike.windUp + strike.recovery;
        Play(strike.clip);
        _swing = StartCoroutine(Swing(strike));
    }

    // The player's fighter throws each blow at the nearest opponent close by, so a thug at his side or back
    // can be fought without first walking round to face him.
    private void SquareUp(MeleeStrike strike)
    {
        MeleeCharacter? nearest = null;
        var best = (strike.reach + SquareUpSlack) * (strike.reach + SquareUpSlack);
        var characters = all;
        for (var i = 0; i < characters.Count; i++)
        {
            var other = characters[i];
            if (other.playerSide == playerSide || other.isDead || !other.gameObject.activeInHierarchy) continue;
            var d = (other.transform.position - transform.position).Flat().LengthSquared();
            if (d >= best) continue;
            best = d;
            nearest = other;
        }
        if (nearest is null) return;
        var way = (nearest.transform.position - transform.position).Flat();
        if (way.LengthSquared() > 1e-6f) transform.rotation = Quat.LookRotation(Vector3.Normalize(way));
    }

    private IEnumerator Swing(MeleeStrike strike)
    {
        yield return new WaitForSeconds(strike.windUp);
        _swing = null;
        var centre = transform.position + transform.forward * strike.reach + new Vector3(0f, BlowHeight, 0f);
        _struck.Clear();
        Physics.OverlapSphere(centre, BlowRadius, _touched, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        foreach (var collider in _touched)
        {
            var other = collider.GetComponentInParent<MeleeCharacter>();
            if (other is null || other.playerSide == playerSide || other.isDead || _struck.Contains(other)) continue;
            _struck.Add(other);
            other.TakeHit(strike.damage);
        }
    }

    private void Fall()
    {
        _busyUntil = float.PositiveInfinity;
        if (!playerSide) tag = GameObject.Untagged;
        Play("death");
        onDeath.Invoke(gameObject);
    }

    // Blows, reels and the fall play once from their start; walking and standing loop and blend.
    private void Play(string clip)
    {
        _animation[clip]!.wrapMode = WrapMode.Once;
        _animation.Stop(clip);
        _animation.CrossFade(clip, PoseBlend);
    }

    private void Pose(string clip)
    {
        _animation[clip]!.wrapMode = WrapMode.Loop;
        _animation.CrossFade(clip, PoseBlend);
    }
}
