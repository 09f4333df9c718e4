namespace Skyward.Game.Hero;

/// <summary>An ejected minigun shell: thrown out along its own forward direction, gone half a second later.</summary>
public class ShellRemover_Handler : Behaviour
{
    public const float Lifetime = 0.5f;

    protected override void Start()
    {
        GetComponent<Rigidbody>()!.AddForce(transform.forward * GameRandom.Range(40, 70));
        StartCoroutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(Lifetime);
        Destroy(gameObject);
    }
}
