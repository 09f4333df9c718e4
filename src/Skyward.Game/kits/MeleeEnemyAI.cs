namespace Skyward.Game.Kits;

/// <summary>
/// A fist-fight enemy: once the nearest fighter of the other side comes within <see cref="noticeRange"/>, it
/// closes in, and in reach it faces the fighter and strikes, a kick now and then, with a pause between blows.
/// </summary>
public class MeleeEnemyAI : Behaviour
{
    public float noticeRange = 18f;

    /// <summary>How close it comes before it strikes.</summary>
    public float strikeRange = 1.1f;

    /// <summary>Seconds between the start of two blows.</summary>
    public float attackPause = 1.4f;

    /// <summary>Share of blows that are kicks.</summary>
    public float kickChance = 0.3f;

    private MeleeCharacter _character = null!;
    private float _nextBlow;

    protected override void Awake() => _character = GetComponent<MeleeCharacter>()!;

    protected override void Update()
    {
        if (_character.isDead) return;
        var target = Opponent();
        if (target is null)
        {
            _character.Move(Vector3.Zero);
            return;
        }
        var toTarget = (target.transform.position - transform.position).Flat();
        var distance = toTarget.Length();
        if (distance > strikeRange)
        {
            _character.Move(toTarget / distance);
            return;
        }
        _character.Move(Vector3.Zero);
        _character.Face(toTarget);
        if (Time.time < _nextBlow || _character.isBusy) return;
        _nextBlow = Time.time + attackPause;
        if (GameRandom.value < kickChance) _character.Kick();
        else _character.Punch();
    }

    private MeleeCharacter? Opponent()
    {
        MeleeCharacter? nearest = null;
        var best = noticeRange * noticeRange;
        var characters = MeleeCharacter.all;
        for (var i = 0; i < characters.Count; i++)
        {
            var other = characters[i];
            if (other.playerSide == _character.playerSide || other.isDead) continue;
            var d = (other.transform.position - transform.position).LengthSquared();
            if (d > best) continue;
            best = d;
            nearest = other;
        }
        return nearest;
    }
}
