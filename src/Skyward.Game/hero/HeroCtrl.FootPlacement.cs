/*
 * Fits the feet to uneven ground in the animator's IK pass. The feet layer's weight fades in
 * without stick input and out with it, and scales both the foot targets and the body's drop.
 */
namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    private const int FeetLayer = 1;

    /// <summary>Standing still on uneven ground, puts each foot on its own surface and lowers the body to match.</summary>
    protected override void OnAnimatorIK(int layerIndex)
    {
        if (layerIndex != FeetLayer || a is null) return;
        if (!useIdleFeetPlacement)
        {
            if (a.GetLayerWeight(FeetLayer) != 0f) a.SetLayerWeight(FeetLayer, 0f);
            return;
        }
        if (!grounded || !a.GetCurrentAnimatorStateInfo(0).IsTag("MoveTree")) return;
        var w = a.GetLayerWeight(FeetLayer);
        var step = Time.deltaTime;
        if (h == 0f && v == 0f)
        {
            if (w < 1f) a.SetLayerWeight(FeetLayer, w + step + 0.1f);
        }
        else if (w > 0f)
        {
            a.SetLayerWeight(FeetLayer, w - (step + 0.2f));
        }
        if (w <= 0.1f) return;
        // The rays start one unit up and run 2 units down, so an upright hero finds ground up to
        // one unit below his feet.
        var above = hero.position + hero.up;
        var side = hero.right / 4.5f;
        if (!FootRay(above - side, out var left) || !FootRay(above + side, out var right)) return;
        var difference = MathF.Abs(left.distance - right.distance);
        if (difference < 0.05f) return;
        a.SetIKPositionWeight(AvatarIKGoal.LeftFoot, w);
        a.SetIKPositionWeight(AvatarIKGoal.RightFoot, w);
        // Lowered so the foot over the deeper ground can reach it: distances 1.0 and 1.2 at weight
        // 0.5 drop the body by 0.1.
        a.bodyPosition -= new Vector3(0f, difference * Mathf.Clamp01(w), 0f);
        var lift = new Vector3(0f, 0.09f, 0f);
        a.SetIKPosition(AvatarIKGoal.LeftFoot, left.point + lift);
        a.SetIKPosition(AvatarIKGoal.RightFoot, right.point + lift);
    }

    private bool FootRay(Vector3 from, out RaycastHit hit) =>
        Physics.Raycast(from, Vec3.down, out hit, 2f, groundLayers, QueryTriggerInteraction.Ignore);
}
