/*
 * Checks the simple Animation component: wrap modes, curves, cross-fades, clip events, automatic
 * play and copying. The tests create a fresh world, put clips on an object, start them and step
 * frames with Frames.RunFor. They then compare the clip states, the pose from GetPose or the
 * transforms with values worked out from the elapsed time. Ranges are used where frame steps leave
 * small rounding errors.
 */
namespace Skyward.Engine.Tests.Animations;

public class AnimationComponentTests
{
    /// <summary>
    /// Receives the clip event. The event names its method by the text "Fire", so renaming the
    /// method breaks the link.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public int shots;
        public void Fire() => shots++;
    }

    /// <summary>
    /// Clips are added without setting a default clip, so nothing plays until a test asks for it.
    /// </summary>
    private static Animation Prop(params AnimationClip[] clips)
    {
        var animation = new GameObject("prop").AddComponent<Animation>();
        foreach (var c in clips) animation.AddClip(c);
        return animation;
    }

    /// <summary>
    /// Each case runs a 1 second clip for 1.25 seconds. Once and Default stop and keep the end pose
    /// at 1. Loop wraps to 0.25, PingPong comes back to 2 - 1.25 = 0.75, and ClampForever holds 1
    /// but still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 1f)]
    [InlineData(WrapMode.Default, false, 1f)]
    [InlineData(WrapMode.Loop, true, 0.25f)]
    [InlineData(WrapMode.PingPong, true, 0.75f)]
    [InlineData(WrapMode.ClampForever, true, 1f)]
    public void EachWrapModeTreatsTimePastTheEndItsOwnWay(WrapMode mode, bool playing, float drawn)
    {
        var world = Frames.NewWorld();
        var animation = Prop(new AnimationClip("attack 1", 1f, mode) { pose = "Punch" });
        Assert.False(animation.isPlaying);

        Assert.True(animation.Play("attack 1"));
        Frames.RunFor(world, 1.25f);

        Assert.Equal(playing, animation.isPlaying);
        Assert.Equal(playing, animation.IsPlaying("attack 1"));
        var pose = animation.GetPose();
        Assert.Equal("Punch", pose.pose);
        Assert.InRange(pose.time, drawn - 1e-3f, drawn + 1e-3f);
    }

    [Fact]
    public void CurvesDriveTheObjectOrANamedChildAndAOneShotEndsOnItsLastKey()
    {
        var world = Frames.NewWorld();
        var car = new GameObject("JokerCar");
        var door = new GameObject("Door");
        door.transform.SetParent(car.transform, false);
        // The curve's name picks the child to move; the door swings from -60 degrees to 0 in half
        // a second.
        var close = new AnimationClip("CarDoorClos", 0.5f, WrapMode.Once)
            .AddCurve(new TransformCurve("Door") { localEulerAngles = new Vector3Curve().Key(0f, new(0, -60, 0)).Key(0.5f, Vector3.Zero) });
        // Without a name the curve drives the object itself. The keys are added in reverse order,
        // so the curve has to put them in time order.
        var spin = new AnimationClip("Spin", 1f, WrapMode.Loop)
            .AddCurve(new TransformCurve { localEulerAngles = new Vector3Curve().Key(1f, new(0, 360, 0)).Key(0f, Vector3.Zero) });
        var anim = car.AddComponent<Animation>();
        anim.AddClip(close);
        anim.AddClip(spin);

        anim.Play("CarDoorClos");
        Frames.RunFor(world, 0.25f);
        // Halfway through, the door is at -30 degrees, which reads back as 330.
        Assert.InRange(door.transform.localEulerAngles.Y, 329.9f, 330.1f);
        Frames.RunFor(world, 0.5f);
        // DeltaAngle is used because an angle close to 0 may also read as almost 360.
        Assert.InRange(Mathf.DeltaAngle(door.transform.localEulerAngles.Y, 0f), -0.01f, 0.01f);
        Assert.False(anim.isPlaying);

        anim.Play("Spin");
        Frames.RunFor(world, 1.5f);
        // One and a half loops leave the car half a turn round, at 180 degrees.
        Assert.InRange(car.transform.localEulerAngles.Y, 179.9f, 180.1f);
        // normalizedTime keeps counting whole loops instead of wrapping to 0.5.
        Assert.InRange(anim["Spin"]!.normalizedTime, 1.499f, 1.501f);
    }

    [Fact]
    public void CrossFadeFadesTheNewClipInAndTheOthersOutUntilTheyStop()
    {
        var world = Frames.NewWorld();
        var animation = Prop(new AnimationClip("run", 1f, WrapMode.Loop), new AnimationClip("death", 2f, WrapMode.Once) { pose = "Die" });
        animation.Play("run");
        Frames.RunFor(world, 0.5f);

        animation.CrossFade("death", 1f);
        Frames.RunFor(world, 0.5f);
        var pose = animation.GetPose();
        // Half a second into the one second fade both clips share the pose, the old one first and
        // the new one as nextPose. The "run" clip sets no pose, so its own name is used.
        Assert.Equal(("run", "Die"), (pose.pose, pose.nextPose));
        Assert.InRange(pose.blend, 0.49f, 0.51f);
        Assert.InRange(animation["run"]!.weight, 0.49f, 0.51f);

        Frames.RunFor(world, 0.5f);
        // The fade is complete, and a clip that has faded out is stopped rather than left running
        // at weight 0.
        Assert.False(animation.IsPlaying("run"));
        Assert.True(animation.IsPlaying("death"));
        pose = animation.GetPose();
        Assert.Equal(("Die", null, 0f), (pose.pose, pose.nextPose, pose.blend));
        // Pose time is a fraction of the clip: 1 second into the 2 second "death" is 0.5.
        Assert.InRange(pose.time, 0.499f, 0.501f);

        // Brings "death" to 2.5 seconds, past its end at 2.
        Frames.RunFor(world, 1.5f);
        Assert.False(animation.isPlaying);
        Assert.Equal(new AnimationPose("Die", 1f), animation.GetPose()); // the last frame holds
    }

    [Fact]
    public void SettingTheWrapModeAppliesToEveryClipSoADeathPlaysOnce()
    {
        var world = Frames.NewWorld();
        var animation = Prop(new AnimationClip("walk", 1f, WrapMode.Loop), new AnimationClip("death", 1f, WrapMode.Loop));
        // Overwrites the Loop that both clips were created with.
        animation.wrapMode = WrapMode.Once;
        Assert.All(new[] { "walk", "death" }, n => Assert.Equal(WrapMode.Once, animation[n]!.wrapMode));

        animation.CrossFade("death", 0.2f);
        // 1.5 seconds is beyond the 1 second clip, so a clip still set to Loop would be playing
        // here.
        Frames.RunFor(world, 1.5f);
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void PlayKeepsAPlayingClipsTimeAndStopRewinds()
    {
        var world = Frames.NewWorld();
        var animation = Prop(new AnimationClip("wheel", 1f, WrapMode.Loop), new AnimationClip("idle", 1f, WrapMode.Loop));
        animation.Play("wheel");
        Frames.RunFor(world, 0.5f);

        // Playing a clip that already runs does not restart it, so it stays at 0.5 and can be
        // asked for repeatedly.
        animation.Play("wheel");
        Assert.InRange(animation["wheel"]!.time, 0.49f, 0.51f);
        // Starting another clip stops the first and sets its time back to 0.
        animation.Play("idle");
        Assert.False(animation.IsPlaying("wheel"));
        Assert.Equal(0f, animation["wheel"]!.time);

        // Stopping a named clip leaves the others alone; Stop without a name ends them all.
        animation.Stop("wheel");
        Assert.True(animation.IsPlaying("idle"));
        animation.Stop();
        Assert.False(animation.isPlaying);
        Assert.Equal(0f, animation["idle"]!.time);
        // An unknown name returns false and leaves a log line instead of throwing.
        Assert.False(animation.Play("missing"));
        Assert.True(world.log.Contains("no clip 'missing'"));
    }

    [Fact]
    public void AClipStartedAtOnceStandsStillWhileTheGameIsStopped()
    {
        // Spinning wheels keep their clip while a dialogue holds the time scale at 0.
        var world = Frames.NewWorld();
        var animation = Prop(new AnimationClip("spin", 1f, WrapMode.Loop));
        Time.timeScale = 0f;
        animation.Play("spin");
        Frames.Run(world, 10);

        Assert.True(animation.IsPlaying("spin"));
        Assert.Equal(0f, animation["spin"]!.time);
        // Play gives full weight immediately, so the pose shows even though no time passes.
        Assert.Equal(1f, animation["spin"]!.weight);
    }

    [Fact]
    public void TheDefaultClipPlaysByItselfAndPlayWithoutANamePlaysIt()
    {
        var world = Frames.NewWorld();
        var go = new GameObject("wheel");
        // Held inactive until the default clip is set, because automatic play begins when the
        // object is activated.
        go.SetActive(false);
        var animation = go.AddComponent<Animation>();
        animation.clip = new AnimationClip("WheelSpin", 1f, WrapMode.Loop);
        go.SetActive(true);
        Assert.True(animation.IsPlaying("WheelSpin"));

        animation.Stop();
        // Automatic play happens once: after Stop, further frames must not start the clip again.
        Frames.Run(world, 3);
        Assert.False(animation.isPlaying);
        Assert.True(animation.Play());
        Assert.True(animation.isPlaying);

        var manual = new GameObject("manual");
        manual.SetActive(false);
        var still = manual.AddComponent<Animation>();
        // The same set-up with automatic play off; activation alone must not start it.
        still.playAutomatically = false;
        still.clip = new AnimationClip("WheelSpin", 1f, WrapMode.Loop);
        manual.SetActive(true);
        Assert.False(still.isPlaying);
    }

    [Fact]
    public void ClipEventsFireOnTheSimpleComponentToo()
    {
        var world = Frames.NewWorld();
        var go = new GameObject("terrorist");
        // The listener sits on the same object as the Animation, where the clip event is
        // delivered.
        var listener = go.AddComponent<Listener>();
        var animation = go.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("attack 1", 0.5f, WrapMode.Loop).AddEvent(0.2f, "Fire"));
        animation.Play("attack 1");

        // The event at 0.2 in a 0.5 second loop falls at 0.2, 0.7 and 1.2, so the third shot lands
        // right at the end of the run.
        Frames.RunFor(world, 1.2f);

        Assert.Equal(3, listener.shots);
    }

    [Fact]
    public void ACopyPlaysItsOwnClipsOnItsOwnChildren()
    {
        var world = Frames.NewWorld();
        var template = GameObject.CreateTemplate("Car");
        var wheel = GameObject.CreateTemplate("Wheel");
        wheel.transform.SetParent(template.transform, false);
        var anim = template.AddComponent<Animation>();
        anim.clip = new AnimationClip("Roll", 1f, WrapMode.Loop)
            .AddCurve(new TransformCurve("Wheel") { localEulerAngles = new Vector3Curve().Key(0f, Vector3.Zero).Key(1f, new(360, 0, 0)) });

        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Frames.RunFor(world, 0.25f);

        var copied = copy.GetComponent<Animation>()!;
        // The copy needs its own clip state; a shared one would tie its time to the template's.
        Assert.NotSame(anim["Roll"], copied["Roll"]);
        Assert.True(copied.isPlaying);
        // The template stays still even though its default clip is set; the copy starts by itself.
        Assert.False(anim.isPlaying);
        // A quarter of the 1 second roll is 90 degrees, and the quaternion's X is sin(45°), about
        // 0.707.
        Assert.InRange(copy.transform.Find("Wheel")!.localRotation.X, 0.7f, 0.71f); // a quarter turn about X
        // The curve finds "Wheel" under the copy, so the template's wheel has not turned.
        Assert.Equal(Quaternion.Identity, wheel.transform.localRotation);
    }
}
