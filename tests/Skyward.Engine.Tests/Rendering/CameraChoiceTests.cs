/*
 * Builds small sets of cameras from text and checks which of them Camera.viewing and Camera.main
 * select. Each row becomes game objects in a new world, created in the written order, because that
 * order settles ties in depth. A second test shows that reactivating an object moves its camera to
 * the end of that order, and that destroying the object hands the view back.
 */
namespace Skyward.Engine.Tests.Rendering;

public class CameraChoiceTests
{
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // cameras, each written name:depth[:off][:inactive][:main], expected viewing, expected main
        { "a:0 b:1 c:-1", "b", "b", "highest depth draws" },
        { "a:0 b:5:off c:1", "c", "c", "a disabled camera never draws" },
        { "a:0 b:5:inactive c:1", "c", "c", "a camera on an inactive object never draws" },
        { "a:2 b:2", "b", "b", "equal depths: the one enabled last" },
        { "a:0:main b:3", "b", "a", "main is the tagged one even when lower" },
        { "a:0:main b:3:main c:9", "c", "b", "the highest tagged one is main" },
        { "a:0:main:off b:3", "b", "b", "a disabled tagged camera is not main" },
        { "a:0:off", "-", "-", "no enabled camera at all" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PicksTheCamera(string setup, string viewing, string main, string why)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        foreach (var camera in setup.Split(' '))
        {
            // For "b:3:main" the parts are the name b, the depth 3 and the flag main; flags may
            // come in any order because Contains looks them up.
            var parts = camera.Split(':');
            var go = new GameObject(parts[0]);
            if (parts.Contains("main")) go.tag = Camera.MainCameraTag;
            var cam = go.AddComponent<Camera>();
            cam.depth = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // Flags that take a camera out are applied after the component exists, so it has to
            // drop out of the choice again.
            if (parts.Contains("off")) cam.enabled = false;
            if (parts.Contains("inactive")) go.SetActive(false);
        }
        // A dash stands for no camera, which lets a null result be compared with the row's text.
        Assert.True((Camera.viewing?.name ?? "-") == viewing, why);
        Assert.True((Camera.main?.name ?? "-") == main, why);
    }

    [Fact]
    public void ReenablingACameraPutsItOnTopOfItsEquals()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var a = new GameObject("a").AddComponent<Camera>();
        var b = new GameObject("b").AddComponent<Camera>();
        Assert.Same(b, Camera.viewing);
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Same(a, Camera.viewing);
        EngineObject.DestroyImmediate(a.gameObject);
        Assert.Same(b, Camera.viewing);
    }
}
