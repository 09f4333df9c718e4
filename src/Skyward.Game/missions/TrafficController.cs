namespace Skyward.Game.Missions;

/// <summary>
/// The trigger volume in front of a traffic car: the car holds while the hero or an enemy stands in its way and
/// drives on when they leave. The car's own path follower keeps whether it moves.
/// </summary>
public class TrafficController : Behaviour
{
    public PathFollower car = null!;
    public Animation[] wheelAnims = [];

    protected override void OnTriggerEnter(Collider other) => Hold(other);

    // Again on every step: when one of two blockers leaves, the one still there stops the car again.
    protected override void OnTriggerStay(Collider other) => Hold(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!BlocksTheRoad(other)) return;
        car.Resume();
        Wheels.Turn(wheelAnims);
    }

    private void Hold(Collider other)
    {
        if (!BlocksTheRoad(other)) return;
        car.Pause(0f);
        Wheels.Stop(wheelAnims);
    }

    private static bool BlocksTheRoad(Collider other) => other.CompareTag("Player") || other.CompareTag("Enemy");
}
