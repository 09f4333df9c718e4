/*
 * Checks which renderers and lights RenderScene.Current offers for drawing as objects are switched
 * on, off or destroyed, and how materials, textures and render settings behave around it. xUnit
 * builds a new instance of the class for each test case, so the constructor gives each case a
 * fresh World. The tests then reach that world through statics such as RenderScene.Current,
 * without passing it along. They change components and read the scene's lists straight away, with
 * no frame ticked in between.
 */
namespace Skyward.Engine.Tests.Rendering;

public class RenderSceneTests
{
    public RenderSceneTests() => World.Create(new WorldOptions { RethrowHookExceptions = true });

    [Fact]
    public void RenderersAreDrawnOnlyWhileActiveAndEnabled()
    {
        var go = new GameObject("block");
        var r = go.AddComponent<MeshRenderer>();
        var body = new GameObject("body").AddComponent<SkinnedMeshRenderer>();
        // The body's renderer was added second and is listed second; the comparison is ordered, so
        // the list must keep the order of adding.
        Assert.Equal([r, body], RenderScene.Current.Renderers);
        r.enabled = false;
        Assert.Equal([body], RenderScene.Current.Renderers);
        r.enabled = true;
        go.SetActive(false);
        Assert.Equal([body], RenderScene.Current.Renderers);
        go.SetActive(true);
        EngineObject.DestroyImmediate(body.gameObject);
        Assert.Equal([r], RenderScene.Current.Renderers);
    }

    [Fact]
    public void StaticRenderersAreListedWhileEnabledAndEachChangeIsCounted()
    {
        // Held in a local because staticVersion is compared before and after the changes, which
        // makes sense on one scene object alone.
        var scene = RenderScene.Current;
        var parts = Enumerable.Range(0, 5).Select(i =>
        {
            var go = new GameObject($"wall {i}");
            // The object is inactive while its renderer is set up, so the renderer enters the
            // scene on activation, when isStatic already has its final value.
            go.SetActive(false);
            var r = go.AddComponent<MeshRenderer>();
            // Part 2 is the one that moves; parts 0, 1, 3 and 4 are static and make up the
            // expected set of four.
            r.isStatic = i != 2;
            go.SetActive(true);
            return (Renderer)r;
        }).ToArray();
        var moving = parts[2];
        Assert.Equal(parts.Except([moving]).ToHashSet(), scene.StaticRenderers.ToHashSet());
        Assert.False(moving.drawnStatic);

        // Disabling part 0 and destroying part 3 each raise the version by one. Disabling the
        // moving part must not count, so three changes give version + 2.
        var version = scene.staticVersion;
        parts[0].enabled = false;
        EngineObject.DestroyImmediate(parts[3].gameObject);
        moving.enabled = false;
        Assert.Equal(version + 2, scene.staticVersion);
        // Sorted by name, so the check does not depend on where a renderer sits in the list, for
        // example after it was disabled and enabled again.
        Assert.Equal([parts[1], parts[4]], scene.StaticRenderers.OrderBy(r => r.name));
        parts[0].enabled = true;
        Assert.Equal([parts[0], parts[1], parts[4]], scene.StaticRenderers.OrderBy(r => r.name));
        Assert.All(scene.StaticRenderers, r => Assert.True(r.drawnStatic));
        // Destroying a static renderer also clears its flag, which is still read here through the
        // reference kept in parts.
        Assert.False(parts[3].drawnStatic);
    }

    [Fact]
    public void TemplatesAreNeverDrawnButTheirCopiesAre()
    {
        var template = GameObject.CreateTemplate("car");
        template.AddComponent<MeshRenderer>().material = new Material("paint", Color.red);
        Assert.Empty(RenderScene.Current.Renderers);
        var copy = EngineObject.Instantiate(template, Vector3.One, Quaternion.Identity);
        // Assert.Single also proves that making the copy did not bring the template itself into
        // the scene.
        var drawn = Assert.Single(RenderScene.Current.Renderers);
        Assert.Same(copy, drawn.gameObject);
        // Instantiate copies the component but shares the material: both renderers point at the
        // same Material object, so a change to it shows on both.
        Assert.Same(template.GetComponent<MeshRenderer>()!.material, drawn.material);
    }

    /// <summary>
    /// The part index is held to the last material: with two held, part 5 takes m1, and with one
    /// held, part 1 takes m0. With none held there is no material, whatever the part.
    /// </summary>
    public static TheoryData<int, int, string> Parts => new()
    {
        // materials held, part asked for, material expected ("-" for none)
        { 0, 0, "-" },
        { 1, 0, "m0" },
        { 1, 1, "m0" },
        { 2, 0, "m0" },
        { 2, 1, "m1" },
        { 2, 5, "m1" },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void EachPartTakesItsMaterialOrTheLastOne(int held, int part, string expected)
    {
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        r.materials = Enumerable.Range(0, held).Select(i => new Material($"m{i}")).ToArray();
        // MaterialFor gives null for a renderer without materials, which the table writes as "-".
        Assert.Equal(expected, r.MaterialFor(part)?.name ?? "-");
    }

    [Fact]
    public void SettingTheMaterialReplacesOnlyTheFirst()
    {
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        var facade = new Material("facade");
        var roof = new Material("roof");
        r.materials = [facade, roof];
        var burnt = new Material("burnt");
        // The setter writes slot 0 and leaves the rest, so a building with a facade and a roof
        // keeps its roof when the facade burns.
        r.material = burnt;
        Assert.Equal([burnt, roof], r.materials);
    }

    [Fact]
    public void ATextureInUseStaysLoadedAndASwappedOutOneGoes()
    {
        var own = new ProceduralTexture("robot0", TextureKind.RobotSkin);
        var warning = new ProceduralTexture("robotDeath", TextureKind.RobotSkin, Color.red, Color.black);
        var body = new Material("robotMaterial", Color.white, own);
        // The hero's renderer keeps body in use, and body keeps its main texture in use; this
        // chain decides what the unload below may drop.
        new GameObject("hero").AddComponent<SkinnedMeshRenderer>().material = body;
        var unloaded = new List<Asset>();
        void Record(Asset a) => unloaded.Add(a);
        // Unloaded is a static event and outlives the test, so the handler is taken off in the
        // finally block even when an assertion fails.
        Asset.Unloaded += Record;
        try
        {
            body.mainTexture = warning;
            Resources.UnloadUnusedAssets();
            // The local variable still refers to own, yet it is unloaded: being in use means being
            // reached from the game's objects, not from C# code.
            Assert.Equal([own], unloaded);
            Assert.True(warning.isLoaded);
            Assert.Equal(TextureKind.RobotSkin, body.mainTexture.kind);
        }
        finally
        {
            Asset.Unloaded -= Record;
        }
    }

    [Fact]
    public void TheBrightestLightLightsTheScene()
    {
        var dim = new GameObject("dim").AddComponent<Light>();
        dim.intensity = 0.3f;
        var bright = new GameObject("bright").AddComponent<Light>();
        bright.intensity = 1.2f;
        // Sun compares intensity, 1.2 against 0.3, and not the order of adding, since the dim
        // light came first.
        Assert.Same(bright, RenderScene.Current.Sun);
        // A disabled light drops out of the choice, so the next brightest takes over as soon as
        // Sun is read again.
        bright.enabled = false;
        Assert.Same(dim, RenderScene.Current.Sun);
    }

    [Fact]
    public void ResetBringsTheDuskBack()
    {
        // RenderSettings is changed through statics, so Reset has to undo each colour set here.
        RenderSettings.fogColor = Color.green;
        RenderSettings.skyTopColor = Color.white;
        RenderSettings.Reset();
        Assert.Equal(Palette.Fog, RenderSettings.fogColor);
        Assert.Equal(Palette.SkyTop, RenderSettings.skyTopColor);
        // These two compare colour channels rather than exact values, so the palette may be tuned
        // as long as the horizon stays redder than blue and the sky above bluer than red.
        Assert.True(RenderSettings.skyHorizonColor.r > RenderSettings.skyHorizonColor.b, "the horizon glows orange");
        Assert.True(RenderSettings.skyTopColor.b > RenderSettings.skyTopColor.r, "the sky above is deep blue");
    }
}
