namespace Skyward.Game.Menus;

/// <summary>Spins its object about its own vertical axis.</summary>
public class SimpleRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public int speed;

    protected override void Update() => transform.Rotate(new Vector3(0f, speed * Time.deltaTime, 0f));
}
