/*
 * Holds the built jungle to the numbers in JungleMap: the river and its water trigger, the places
 * on dry ground, the stretcher and the trees. Each test gets its stage from CityStage.Jungle(),
 * finds objects by name and compares their positions or collider bounds with the map's constants,
 * while CityStage.Below gives the ground height under a point. The first test also ticks the
 * physics; the others only read the layout.
 */
namespace Skyward.Game.Tests.City;

public class JunglePlanTests
{
    [Fact]
    public void TheRiversWaterTriggerIsATriggerOnTheWaterLayerAndCatchesWhatFallsIn()
    {
        var jungle = CityStage.Jungle();
        var water = jungle.Named(JungleMap.WaterTriggerName).gameObject;
        Assert.Equal(LayerMask.NameToLayer(JungleMap.WaterLayer), water.layer);
        Assert.True(water.GetComponent<BoxCollider>()!.isTrigger);

        var body = new GameObject("fallingRanger");
        body.transform.position = new Vector3(JungleMap.RiverX, 6f, 10f);
        body.AddComponent<SphereCollider>().radius = 0.4f;
        body.AddComponent<Rigidbody>();
        var probe = body.AddComponent<TriggerProbe>();
        // 120 ticks of 1/60 s make two seconds; a free fall of 6 m takes about 1.1 s, so the body
        // has time to reach the water.
        for (var i = 0; i < 120; i++) World.Current.Tick(1f / 60f);

        Assert.Contains(JungleMap.WaterTriggerName, probe.entered);
    }

    [Fact]
    public void TheRiverRunsBelowItsBanksAndTheWaterTriggerStaysBetweenThem()
    {
        var jungle = CityStage.Jungle();
        var volume = jungle.Named(JungleMap.WaterTriggerName).GetComponent<BoxCollider>()!.bounds;

        Assert.Equal(JungleMap.RiverWidth, volume.size.X, 2);
        // The volume may reach up to bank level, 0, and down to the bed but not past either; the
        // 0.01 allows for rounding.
        Assert.True(volume.max.Y <= 0.01f && volume.min.Y >= JungleMap.RiverBed - 0.01f);
        // One full width from the centre line is half a width past the river's edge, so these two
        // points must find the bank at height 0.
        Assert.Equal(0f, CityStage.Below(new(JungleMap.RiverX - JungleMap.RiverWidth, 0f, 0f)).point.Y, 2);
        Assert.Equal(0f, CityStage.Below(new(JungleMap.RiverX + JungleMap.RiverWidth, 0f, 0f)).point.Y, 2);
        Assert.Equal(JungleMap.RiverBed, CityStage.Below(new(JungleMap.RiverX, 0f, 30f)).point.Y, 2);
    }

    [Theory]
    [InlineData("Stretcher")]
    [InlineData("RangerCamp")]
    [InlineData("LionClearing")]
    [InlineData("RangerTrapped")]
    [InlineData("BurningGrove")]
    public void TheJunglesPlacesAreOnDryGround(string name)
    {
        var jungle = CityStage.Jungle();
        var spot = jungle.Named(name).position;

        Assert.False(JungleMap.InRiver(spot), $"{name} is in the river");
        // The height is read 1.5 m to the side, so the place needs level ground beside it as well
        // as a position outside the river.
        Assert.Equal(0f, CityStage.Below(spot + new Vector3(1.5f, 0f, 0f)).point.Y, 2);
    }

    [Fact]
    public void TheStretcherIsWhereTheMapSaysWithItsBedAboveIt()
    {
        var jungle = CityStage.Jungle();

        Assert.True(Vector3.Distance(JungleMap.Stretcher, jungle.Named("Stretcher").position) < 0.01f);
        Assert.True(Vector3.Distance(JungleMap.StretcherBed, jungle.Named("StretcherBed").position) < 0.01f);
        var canvas = jungle.Named("Stretcher").Find("canvas")!;
        Assert.InRange(JungleMap.StretcherBed.Y - canvas.position.Y, 0f, 0.1f);
    }

    [Fact]
    public void NoTreeGrowsInTheRiverOrTheClearingsAndTheGroveIsThickWithThem()
    {
        var jungle = CityStage.Jungle();
        // A tree is recognised by its child named "trunk", and the parent's position is what the
        // distances below are measured from.
        var trunks = jungle.All().Where(t => t.gameObject.name == "trunk").Select(t => t.parent!.position).ToList();
        Assert.True(trunks.Count > 80, $"only {trunks.Count} trees");

        foreach (var trunk in trunks)
        {
            // Trees keep 2 m off the water's edge: a river 20 m wide would need them at least 12 m
            // from its centre line.
            Assert.False(MathF.Abs(trunk.X - JungleMap.RiverX) < JungleMap.RiverWidth / 2f + 2f, $"a tree stands in the river at {trunk}");
            foreach (var (centre, radius) in JungleMap.Clearings)
                Assert.True(Vector3.Distance(trunk, centre) > radius, $"a tree stands in the clearing at {centre}");
        }
        Assert.True(trunks.Count(t => Vector3.Distance(t, JungleMap.BurningGrove) < 22f) >= 5, "the grove has too few trees to burn");
        foreach (var fire in JungleMap.FireSpots)
            Assert.True(Vector3.Distance(fire, JungleMap.RangerTrapped) < 16f, "a fire burns far from the trapped ranger");
    }
}
