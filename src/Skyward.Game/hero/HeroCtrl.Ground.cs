/*
 * Runs the hero's physics step on foot, from requests through movement to clearing animator flags.
 * Requests come first, since one may change the mode or end the step; then the step goes to the
 * ground or the air branch, and both share groundTime to decide when a landing animation is
 * allowed. Animator flags act as requests that stay set until their state plays. Wall-run limits
 * and double taps outlast a step, so coroutines time them.
 */
namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    private const int BalanceLayer = 9;
    private const int RagdollLayer = 8;
    /// <summary>
    /// ToggleGait is called with indexes into this array, so the order must match the calls in
    /// OnGround.
    /// </summary>
    private static readonly string[] Gaits = ["Walking", "Sprinting", "Sneaking"];
    private static readonly string[] Evades = ["Evade_F", "Evade_B", "Evade_L", "Evade_R"];
    private static readonly string[] WallRuns = ["WallRunL", "WallRunR", "WallRunUp"];

    /// <summary>One physics step on foot.</summary>
    private void _Base()
    {
        if (Request()) return;
        if (canEvade && !isDoubleTap) StartCoroutine(DoubleTap());
        if (canRagdoll) RagdollCheck();
        // Read after the requests and kept for the whole step: the jump, gait, wall-run and
        // clean-up checks below all test this one snapshot.
        st = a!.GetCurrentAnimatorStateInfo(0);
        if (grounded) OnGround();
        else Airborne();
        CleanUp();
    }

    /// <summary>The first request that applies; true when it ends the physics step.</summary>
    private bool Request()
    {
        if (doNextWeapon && canNextWeapon)
        {
            StartCoroutine(NextWeapon());
            return false;
        }
        if (doCombat && canDrawHolster)
        {
            // With no weapon to draw the step ends here, so neither movement nor flag clean-up
            // runs while the request lasts.
            if (weaponState == WeaponState.None) return true;
            StartCoroutine(DrawHolster(weaponState == WeaponState.Pistol ? 0.2f : 0.3f));
            a!.SetBool(weaponState.ToString(), true);
            baseState = BaseState.Combat;
            return false;
        }
        if (doDance1 || doDance2 || doDance3)
        {
            a!.SetBool("Dance", true);
            a.SetInteger("RandomM", doDance1 ? 1 : doDance2 ? 2 : 3);
            return false;
        }
        if (doPullLever || doPushButton || doThrow)
        {
            a!.SetBool(doPullLever ? "Pull" : doPushButton ? "Push" : "Throw", true);
            return false;
        }
        // FlightEntry sets isFlying, so a pulse of doFly takes off once; isNotFlying keeps the
        // landing's own pulses from lifting the hero again.
        if (doFly && !isFlying && !isNotFlying) return FlightEntry();
        if (!doClimb) return false;
        if (!canClimb) return true;
        CheckClimb();
        // With nothing to climb the step goes on as an ordinary one, unlike a request refused by
        // canClimb.
        if (climbState == ClimbState.None || animCtrl.climb is null) return false;
        a!.runtimeAnimatorController = animCtrl.climb;
        JustHolster();
        baseState = BaseState.Climb;
        return false;
    }

    /// <summary>A climbable face or top within reach straight ahead at chest height.</summary>
    private void CheckClimb()
    {
        // A quarter of the height above the collider's centre: centre 1 and height 2 give 1.5
        // above the hero's position.
        var chest = hero.position + hero.up * (col.center.Y + col.height * 0.25f);
        // A normal with a vertical part under 0.5 belongs to a face steeper than 60 degrees and
        // counts as Wall; anything flatter is Top.
        climbState = !Physics.SphereCast(chest, climbCheckRadius, hero.forward, out var hit, _climbProbeDistance, climbLayers,
                QueryTriggerInteraction.Ignore)
            ? ClimbState.None
            : MathF.Abs(hit.normal.Y) < 0.5f ? ClimbState.Wall : ClimbState.Top;
    }

    /// <summary>
    /// A fall turns limp once its animation has played past startRagTime outside a transition; in
    /// other states the startRagdoll flag asks for it directly.
    /// </summary>
    private void RagdollCheck()
    {
        var now = a!.GetCurrentAnimatorStateInfo(0);
        if (now.IsTag("Fall") && a.enabled)
        {
            if (now.normalizedTime > startRagTime && !a.IsInTransition(0)) StartRagdoll();
        }
        else if (startRagdoll)
        {
            StartRagdoll();
        }
    }

    /// <summary>The hero goes limp: the parts below take over with the fall's velocity and the stick's push.</summary>
    private void StartRagdoll()
    {
        if (rootBone is null) return;
        startRagdoll = true;
        // A running animator would keep posing the bones against the physics.
        a!.enabled = false;
        // Taken before the hero's own body turns kinematic. A fall at 10 m/s with the stick fully
        // forward gives 13 down and 2 forward on top of any drift.
        var launch = rb.velocity + hero.forward * v * 2f + hero.right * h * 2f + new Vector3(0f, -3f, 0f);
        rb.isKinematic = true;
        Physics.IgnoreLayerCollision(RagdollLayer, RagdollLayer);
        foreach (var bone in bones)
        {
            // The hero's own body was just made kinematic and must stay so; bones without a body
            // have nothing to launch.
            if (bone == hero || bone.GetComponent<Rigidbody>() is not { } part) continue;
            part.isKinematic = false;
            foreach (var shape in bone.GetComponents<Collider>()) shape.isTrigger = false;
            part.drag = 0f;
            part.velocity = launch;
        }
        startRagdoll = false;
        JustHolster();
        baseState = BaseState.PhysX;
    }

    private void OnGround()
    {
        if (doJumpDown && canJump && !st.IsTag("Jump") && !st.IsTag("Land"))
        {
            a!.SetBool("Jump", true);
            // jumpHeight serves as the launch speed, not a height. A ledge jump gets no push here.
            if (!st.IsTag("LedgeJump")) rb.velocity = hero.up * jumpHeight;
        }
        // On the ground the animation's root motion alone moves the hero.
        if (!rb.isKinematic) rb.velocity = new Vector3(0f, rb.velocity.Y, 0f);
        if (canRotate && !doLShift) Turn();
        if (doWalk) ToggleGait(0, "WalkTree.TreeW");
        if (doSprint) ToggleGait(1, "SprintTree.TreeS");
        if (doSneak) ToggleGait(2, "SneakTree.TreeSn");
        a!.SetBool("Balancing", groundHit.collider.gameObject.layer == BalanceLayer);
        // Landing must be earned again after a short hop: 0.1 s in the air leaves groundTime at
        // 0.1 and CanLand off, so 0.3 s more on the ground turns it on. The next step then zeroes
        // the count, ready for the next time in the air.
        if (a.GetBool("CanLand"))
        {
            groundTime = 0f;
            return;
        }
        groundTime += Time.deltaTime;
        if (groundTime >= 0.4f) a.SetBool("CanLand", true);
    }

    private void Airborne()
    {
        // A hop shorter than 0.2 s does not allow the landing animation.
        if (groundTime <= 0.3f)
        {
            groundTime += Time.deltaTime;
            a!.SetBool("CanLand", groundTime >= 0.2f);
        }
        if (canRotate) Turn();
        if (canWallRun && v >= 0.2f) WallRun();
    }

    /// <summary>
    /// Half of rotSpeed is the full-stick rate: 200 turns the hero 100 degrees a second.
    /// </summary>
    private void Turn() => hero.Rotate(Vector3.UnitY, mX * rotSpeed * 0.5f * Time.deltaTime);

    /// <summary>Switches a gait off when its tree plays, else on with the other two off.</summary>
    private void ToggleGait(int gait, string treeState)
    {
        if (st.IsName(treeState))
        {
            a!.SetBool(Gaits[gait], false);
            return;
        }
        for (var i = 0; i < Gaits.Length; i++) a!.SetBool(Gaits[i], i == gait);
    }

    /// <summary>
    /// Looks for walls left, right and ahead just beyond the collider's radius. A side wall wins
    /// over one ahead, and left wins over right when choosing the run to start.
    /// </summary>
    private void WallRun()
    {
        var origin = hero.position + hero.up;
        var reach = col.radius + 0.2f;
        var forward = hero.forward;
        var right = hero.right;
        var left = Probe(origin, forward * 0.25f - right, reach);
        var rightHit = Probe(origin, forward * 0.25f + right, reach);
        var ahead = Probe(origin, forward, reach);
        if (a!.IsInTransition(0) || rb.isKinematic) return;
        if (left || rightHit)
        {
            rb.velocity = forward * MathF.Abs(v) + hero.up * 3f;
            StartWallRun(left ? "WallRunL" : "WallRunR", left ? "WallRun.RunL" : "WallRun.RunR");
        }
        else if (ahead)
        {
            rb.velocity = forward * 0.5f;
            StartWallRun("WallRunUp", "WallRun.RunUp");
        }
        if ((left || rightHit || ahead) && doJumpDown) a.SetBool("Jump", true);
        // Written from the probes on each step that gets here, so a run's flag drops as soon as
        // its wall is gone.
        a.SetBool("WallRunL", left);
        a.SetBool("WallRunR", rightHit);
        a.SetBool("WallRunUp", ahead);
    }

    private bool Probe(Vector3 origin, Vector3 direction, float reach) =>
        Physics.Raycast(origin, direction, reach, wallRunLayers, QueryTriggerInteraction.Ignore);

    private void StartWallRun(string flag, string state)
    {
        if (st.IsName(state)) return;
        a!.SetBool(flag, true);
        StartCoroutine(WallRunCoolDown());
    }

    /// <summary>One wall-run lasts at most 0.25 s; then wall-running is locked for 3 s.</summary>
    private IEnumerator WallRunCoolDown()
    {
        yield return new WaitForSeconds(0.25f);
        canWallRun = false;
        // With canWallRun off, Airborne no longer calls WallRun, so the flags must be cleared
        // here.
        SetAll(WallRuns, false);
        yield return new WaitForSeconds(3f);
        canWallRun = true;
    }

    /// <summary>
    /// Drops a request's flag once its state is playing, so the action doesn't repeat. During a
    /// transition the flags are left alone, since the requested state may not have been reached
    /// yet.
    /// </summary>
    private void CleanUp()
    {
        if (a!.IsInTransition(0)) return;
        if (st.IsTag("Jump") || st.IsTag("LedgeJump"))
        {
            a.SetBool("Jump", false);
        }
        else if (st.IsTag("Dance"))
        {
            a.SetBool("Dance", false);
        }
        else if (st.IsTag("Action"))
        {
            a.SetBool("Pull", false);
            a.SetBool("Push", false);
            a.SetBool("Throw", false);
        }
        else if (st.IsTag("StandUp"))
        {
            a.SetInteger("RandomM", 3);
            a.SetBool("StandUp", false);
        }
        if (st.IsTag("Evade")) SetAll(Evades, false);
        // WallRun runs only in the air, so a hero who touches down in mid-run needs his flags
        // cleared here.
        if (st.IsTag("WallRun") && grounded) SetAll(WallRuns, false);
    }

    private void SetAll(string[] flags, bool value)
    {
        foreach (var flag in flags) a!.SetBool(flag, value);
    }

    /// <summary>Turns a second press of the same direction key inside the window into an evade, then cools down 1 s.</summary>
    private IEnumerator DoubleTap()
    {
        // Set before the first yield, so _Base starts no second watcher while this one runs.
        isDoubleTap = true;
        _evadeTap = null;
        string? first = null;
        var windowEnd = 0f;
        // The wait for a first tap has no limit; the window counts only from there. With
        // doubleTapSpeed 0.3, a tap at 1.0 s and the same one at 1.2 s evade, while a different
        // direction at 1.2 s becomes the new first tap with a window to 1.5 s.
        while (first is null || Time.time <= windowEnd)
        {
            yield return null;
            var tap = _evadeTap;
            _evadeTap = null;
            if (tap is null) continue;
            if (tap == first)
            {
                a!.SetBool(tap, true);
                yield return new WaitForSeconds(1f);
                break;
            }
            first = tap;
            windowEnd = Time.time + doubleTapSpeed;
        }
        isDoubleTap = false;
    }
}
