namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    private const float HandshakeRetry = 0.1f;
    private const float TakeOffSpeed = 5f;
    private const float GroundBoostAfter = 0.6f;
    private const float GroundBoostSpeed = 22f;

    /// <summary>The fly button: takes off from the ground, lands from the air.</summary>
    public void ToggleFlying()
    {
        if (PlayerState()) StopFlying();
        else StartFlying();
    }

    /// <summary>
    /// Asks for flight: pulses <see cref="doFly"/> for 0.1 s and then asks again, until the mode has changed;
    /// the call that finds the hero flying raises <see cref="RobotFlyingStopped"/>.
    /// </summary>
    public void StartFlying()
    {
        var view = OrbitCamera;
        view.minAngleY = -50;
        view.maxAngleY = 60;
        isFlying = false;
        isNotFlying = false;
        pickUpOnLanding = false;
        if (baseState == BaseState.Fly)
        {
            RobotFlyingStopped?.Invoke();
            return;
        }
        Extension.SetFlyParticles(true);
        Log.Write("Flyinggggggggggggg....");
        doFly = !doFly;
        StartCoroutine(IsFlyStarted());
    }

    /// <summary>Asks for landing the same way; <see cref="isNotFlying"/> keeps a landed hero down until the next <see cref="StartFlying"/>.</summary>
    public void StopFlying()
    {
        var view = OrbitCamera;
        view.minAngleY = 5;
        view.maxAngleY = 5;
        isFlying = false;
        isNotFlying = true;
        if (baseState != BaseState.Fly)
        {
            RobotFlyingStopped?.Invoke();
            return;
        }
        Extension.SetFlyParticles(false);
        doFly = !doFly;
        StartCoroutine(IsFlyStopped());
    }

    private IEnumerator IsFlyStarted()
    {
        yield return new WaitForSeconds(HandshakeRetry);
        doFly = !doFly;
        StartFlying();
    }

    private IEnumerator IsFlyStopped()
    {
        yield return new WaitForSeconds(HandshakeRetry);
        doFly = !doFly;
        StopFlying();
    }

    /// <summary>The flight request of ground stepping; true when it ends the physics step.</summary>
    private bool FlightEntry()
    {
        isFlying = true;
        if (!canFly) return true;
        rb.useGravity = false;
        a!.SetBool("Jump", true);
        rb.velocity = new Vector3(0f, TakeOffSpeed, 0f);
        OrbitCamera.TakeOff();
        SoundManager.instance!.PlayFlyTakeOffSound();
        Extension.SetFlyParticles(true);
        // Without a flight controller the hero stays in Base, airborne without gravity.
        if (ForCarrying(isPersonInHand, animCtrl.flyWithPersonInHand, animCtrl.fly) is not { } flight) return false;
        a.runtimeAnimatorController = flight;
        // Taking off in the pick-up's last moments (the controls are back by then) ends it: left set, it
        // would play again on the next landing and put the hero back on the spot he took the person from.
        SetPickUpAnimValue(false);
        JustHolster();
        baseState = BaseState.Fly;
        return false;
    }

    private void _Fly()
    {
        rb.drag = flyDrag;
        var step = Time.deltaTime;
        if (mX != 0f) hero.Rotate(Vector3.UnitY, mX * step * diveRotSpeed * 5f);
        var landing = doFly && !isFlying;
        if (landing) FlightExit();
        FlightMotion(step);
        // The jets are off: the hero comes down where the player asked to land, for the flight's drift goes with
        // them. Kept, it sailed him on at up to flight speed all the way down, 10 m and more past the place.
        if (landing) rb.velocity = new Vector3(0f, rb.velocity.Y, 0f);
    }

    private void FlightMotion(float step)
    {
        // No stick: no velocity is written, so the hero drifts under the flight drag.
        if (h == 0f && v == 0f) return;
        if (grounded)
        {
            // Skimming the ground, the stick alone does not move the hero; holding it lifts it off.
            groundTime += step;
            if (groundTime <= GroundBoostAfter) return;
            rb.velocity = new Vector3(0f, GroundBoostSpeed * Mathf.Min(groundTime, 1f), 0f);
            groundTime = 0f;
            return;
        }
        // The camera's pitch is part of its forward: looking down and pushing forward dives.
        var direction = hero.right * h + CameraTransform.forward * v;
        direction = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
        rb.velocity = direction * flySpeed;
    }

    private void FlightExit()
    {
        rb.useGravity = true;
        Extension.SetFlyParticles(false);
        if (ForCarrying(isPersonInHand, animCtrl.baseCWithPersonInHand, animCtrl.baseC) is not { } ground) return;
        rb.drag = baseDrag;
        a!.runtimeAnimatorController = ground;
        // The take-off's jump ended in the air: left set, the ground states would jump on and on, and no
        // pick-up could start.
        a.SetBool("Jump", false);
        baseState = BaseState.Base;
        if (pickUpOnLanding) PickUpPerson();
    }

    /// <summary>Leans the body forward by the camera's pitch, re-applied after every animation pose.</summary>
    private void DiveRotation()
    {
        var rate = baseState == BaseState.Fly ? flyRotSpeed : diveRotSpeed;
        var angle = Vec3.Angle(CameraTransform.forward, hero.up);
        var target = grounded ? 0f : angle < 150f ? angle - 90f : 140f;
        curAngle = Mathf.Lerp(curAngle, target, Time.deltaTime * rate);
        if (curAngle > 5f && rootBone is not null) rootBone.Rotate(Vector3.UnitY, curAngle);
    }
}
