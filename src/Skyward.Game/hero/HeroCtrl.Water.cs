/*
 * Switches the hero between ground and swim mode at trigger volumes named by WaterTrigger: entry
 * keeps the volume's top in distY and swaps physics, animator controller and baseState, and exit
 * puts the ground values back.
 */
namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    public const string WaterTrigger = "WaterTrigger";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsWater(other)) return;
        distY = other.bounds.max.Y;
        rb.useGravity = false;
        rb.velocity = new Vector3(0f, -5f, 0f);
        if (animCtrl.swim is null) return;
        a!.runtimeAnimatorController = animCtrl.swim;
        JustHolster();
        baseState = BaseState.Swim;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsWater(other)) return;
        distY = 0f;
        rb.useGravity = true;
        // Null only when neither ground controller is assigned; baseState then stays as it was.
        if (ForCarrying(isPersonInHand, animCtrl.baseCWithPersonInHand, animCtrl.baseC) is not { } ground) return;
        rb.drag = baseDrag;
        a!.runtimeAnimatorController = ground;
        baseState = BaseState.Base;
    }

    private bool IsWater(Collider other) => other.gameObject.name == WaterTrigger && canSwim && baseState != BaseState.PhysX;
}
