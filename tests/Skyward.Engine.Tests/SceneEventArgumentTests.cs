/*
 * Checks how SceneEvent passes arguments to methods bound by name, and what becomes of such
 * bindings when their object is copied. The Behaviour classes inside record the calls they get,
 * and the tests read those lists after Invoke returns.
 */
namespace Skyward.Engine.Tests;

public class SceneEventArgumentTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = new();
        public void LevelCardClicked(int level) => calls.Add($"card {level}");
        public void ValueChanged() => calls.Add("changed");
        public void Volume(float value) => calls.Add($"volume {value}");
    }

    [Fact]
    public void FixedArgumentsAndEventValuesReachTheBoundMethods()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var r = new GameObject("r").AddComponent<Receiver>();
        var click = new SceneEvent();
        click.Bind(r, nameof(Receiver.LevelCardClicked), 3);
        var slider = new SceneEvent<float>();
        slider.Bind(r, nameof(Receiver.ValueChanged));
        slider.Bind(r, nameof(Receiver.Volume));
        // Bound with a fixed value, so this call gets 0.25 whatever the event carries, while the
        // binding above gets the event's 0.5.
        slider.Bind(r, nameof(Receiver.Volume), 0.25f);

        click.Invoke();
        slider.Invoke(0.5f);

        // The calls come in the order of binding, and a method bound twice is called twice.
        Assert.Equal(["card 3", "changed", "volume 0.5", "volume 0.25"], r.calls);
    }

    private sealed class Holder : Behaviour
    {
        public SceneEvent<float> changed = new();
        public readonly List<float> got = new();
        public void Got(float v) => got.Add(v);
    }

    [Fact]
    public void AValueEventOfACopyCallsTheCopy()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var template = GameObject.CreateTemplate("t");
        var original = template.AddComponent<Holder>();
        original.changed.Bind(original, nameof(Holder.Got));
        // A plain listener beside the binding: after copying, the copy's BindingCount must be 1.
        original.changed.AddListener(_ => { });

        var copy = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        copy.changed.Invoke(2f);

        // The binding named the original as its target. In the copy it must point at the copy's
        // own Holder, or the value would land in original.got.
        Assert.Equal([2f], copy.got);
        Assert.Empty(original.got);
        Assert.Equal(1, copy.changed.BindingCount);
    }
}
