namespace Skyward.Game.Content.Environments;

/// <summary>
/// Builds the jungle of levels 12 and 13 as the "JungleEnvironment" object, inactive until the routing turns
/// it on: ground on both banks of a sunken river (with its "WaterTrigger" on the "Water" layer), a footbridge,
/// the ranger camp and its stretcher, the lions' clearing, the grove that burns, and trees everywhere else,
/// closed in by hills. The plan is <see cref="JungleMap"/>.
/// </summary>
public static class JungleEnvironment
{
    private const float Edge = JungleMap.HalfSize + 40f;

    // trees stand on a jittered grid of this spacing
    private const float Spacing = 17f;

    public static GameObject Build()
    {
        var jungle = new GameObject(JungleMap.EnvironmentName);
        jungle.SetActive(false);
        var root = jungle.transform;
        var sun = Kit.Group(root, "Sun");
        sun.transform.rotation = Quat.LookRotation(Palette.SunDirection);
        sun.AddComponent<Light>();
        Ground(root);
        River(Kit.Group(root, "River").transform);
        Camp(Kit.Group(root, "Camp").transform);
        Clearings(root);
        var trees = Kit.Group(root, "Trees").transform;
        Trees(trees);
        Grove(trees);
        Hills(Kit.Group(root, "Hills").transform);
        Kit.MarkStatic(jungle);
        return jungle;
    }

    private static void Ground(Transform root)
    {
        var earth = KitMaterials.Tiled(TextureKind.Concrete, new Color(0.32f, 0.25f, 0.16f), new Color(0.24f, 0.18f, 0.12f), new(4f, 4f));
        var grass = KitMaterials.Tiled(TextureKind.Grass, new Color(0.18f, 0.32f, 0.12f), new Color(0.36f, 0.4f, 0.16f), new(8f, 8f));
        var westEdge = JungleMap.RiverX - JungleMap.RiverWidth / 2f;
        var eastEdge = JungleMap.RiverX + JungleMap.RiverWidth / 2f;
        var depth = -JungleMap.RiverBed;
        // each bank is a slab whose side is the river's muddy bank
        Kit.Solid(Kit.Part(root, "GroundWest", PrimitiveMesh.Cube, new((westEdge - Edge) / 2f, -depth / 2f, 0f), new(westEdge + Edge, depth, 2f * Edge), earth, grass));
        Kit.Solid(Kit.Part(root, "GroundEast", PrimitiveMesh.Cube, new((eastEdge + Edge) / 2f, -depth / 2f, 0f), new(Edge - eastEdge, depth, 2f * Edge), earth, grass));
        Kit.Solid(Kit.Part(root, "RiverBed", PrimitiveMesh.Cube, new(JungleMap.RiverX, JungleMap.RiverBed - 0.1f, 0f), new(JungleMap.RiverWidth + 2f, 0.2f, 2f * Edge), earth));
    }

    private static void River(Transform t)
    {
        var width = JungleMap.RiverWidth;
        Kit.Part(t, "Water", PrimitiveMesh.Cube, new(JungleMap.RiverX, JungleMap.WaterLevel - 0.05f, 0f), new(width, 0.1f, 2f * Edge),
            KitMaterials.Tiled(TextureKind.Water, new Color(0.12f, 0.26f, 0.3f), new Color(0.6f, 0.5f, 0.5f), new(6f, 6f)));
        // the volume the hero and the carried fall into: from the river bed up to the banks
        var trigger = Kit.Group(t, JungleMap.WaterTriggerName, new(JungleMap.RiverX, JungleMap.RiverBed / 2f, 0f));
        trigger.layer = LayerMask.NameToLayer(JungleMap.WaterLayer);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(width, -JungleMap.RiverBed, 2f * Edge);
        Kit.Footbridge(t, "Footbridge", JungleMap.Footbridge, width + 6f, JungleMap.FootbridgeHeight);
        for (var i = 0; i < 16; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = -JungleMap.HalfSize + i * 19f + 7f * Jitter(i, 3);
            Kit.Rock(t, $"bankRock{i}", new(JungleMap.RiverX + side * (width / 2f + 0.5f), 0f, z), 2f + 1.5f * Jitter(i, 5), i);
            Kit.Bush(t, $"reeds{i}", new(JungleMap.RiverX - side * (width / 2f + 1.5f), 0f, z + 8f), 2.2f, i);
        }
    }

    private static void Camp(Transform t)
    {
        Kit.Part(t, "campGround", PrimitiveMesh.Cylinder, JungleMap.RangerCamp + new Vector3(0f, 0.01f, 0f), new(44f, 0.02f, 44f),
            KitMaterials.Tiled(TextureKind.Grass, new Color(0.42f, 0.34f, 0.24f), new Color(0.5f, 0.42f, 0.3f), new(5f, 5f)));
        for (var i = 0; i < JungleMap.Tents.Length; i++)
            Kit.Tent(t, $"tent{i}", JungleMap.Tents[i], 160f + 25f * i, new Color(0.42f, 0.45f, 0.28f));
        Kit.Campfire(t, "Campfire", JungleMap.Campfire);
        Kit.Hut(t, "RangerHut", JungleMap.Hut, 200f);
        Kit.Car(t, "rangerJeep", JungleMap.Jeep, 30f, CarPaint.Green);
        Kit.Stretcher(t, "Stretcher", JungleMap.Stretcher, 0f);
        Kit.Spot(t, "RangerCamp", JungleMap.RangerCamp);
        Kit.StreetLight(t, "campLamp", JungleMap.RangerCamp + new Vector3(5f, 0f, 1f), -90f);
    }

    private static void Clearings(Transform root)
    {
        var spots = Kit.Group(root, "Spots").transform;
        Kit.Spot(spots, "LionClearing", JungleMap.LionClearing);
        Kit.Spot(spots, "BurningGrove", JungleMap.BurningGrove);
        Kit.Spot(spots, "RangerTrapped", JungleMap.RangerTrapped);
        for (var i = 0; i < JungleMap.FireSpots.Length; i++) Kit.Spot(spots, $"FireSpot{i}", JungleMap.FireSpots[i]);
        for (var i = 0; i < 5; i++)
        {
            var around = Vector3.Transform(new Vector3(0f, 0f, 12f + 3f * Jitter(i, 9)), Quat.Euler(0f, 72f * i, 0f));
            Kit.Rock(spots, $"lionRock{i}", JungleMap.LionClearing + around, 3f + 2f * Jitter(i, 4), i + 20);
        }
    }

    private static void Trees(Transform t)
    {
        var n = 0;
        for (var x = -JungleMap.HalfSize; x <= JungleMap.HalfSize; x += Spacing)
            for (var z = -JungleMap.HalfSize; z <= JungleMap.HalfSize; z += Spacing)
            {
                var cell = n++;
                var at = new Vector3(x + Spacing * 0.7f * (Jitter(cell, 1) - 0.5f), 0f, z + Spacing * 0.7f * (Jitter(cell, 2) - 0.5f));
                if (!Free(at, 5f)) continue;
                // the burning grove is dense tall jungle; elsewhere palms break it up; undergrowth everywhere
                var grove = Vector3.Distance(at, JungleMap.BurningGrove) < 26f;
                var pick = Jitter(cell, 7);
                if (grove || pick < 0.6f) Kit.JungleTree(t, $"tree{cell}", at, 12f + 10f * Jitter(cell, 8), cell);
                else if (pick < 0.82f) Kit.Palm(t, $"palm{cell}", at, 8f + 4f * Jitter(cell, 8), cell);
                var fern = at + new Vector3(Spacing * 0.45f, 0f, Spacing * 0.3f * (Jitter(cell, 3) - 0.5f));
                if (cell % 2 == 0 && Free(fern, 2f)) Kit.Bush(t, $"fern{cell}", fern, 3f + 3f * Jitter(cell, 9), cell);
            }
    }

    // the stand that burns on level 12: tall trees in a ring round the trapped ranger
    private static void Grove(Transform t)
    {
        for (var i = 0; i < 9; i++)
        {
            // far enough out that the crowns leave the ranger in sight from above
            var around = Vector3.Transform(new Vector3(0f, 0f, 14f + 5f * Jitter(i, 11)), Quat.Euler(0f, 40f * i + 15f * Jitter(i, 12), 0f));
            Kit.JungleTree(t, $"groveTree{i}", JungleMap.RangerTrapped + around, 12f + 5f * Jitter(i, 13), i + 100);
        }
    }

    private static void Hills(Transform t)
    {
        var hill = KitMaterials.Tiled(TextureKind.Leaves, new Color(0.1f, 0.22f, 0.12f), new Color(0.2f, 0.3f, 0.14f), new(12f, 12f));
        for (var i = 0; i < 10; i++)
        {
            var at = Vector3.Transform(new Vector3(0f, 0f, Edge + 30f), Quat.Euler(0f, 36f * i + 10f * Jitter(i, 6), 0f));
            Kit.Part(t, $"hill{i}", PrimitiveMesh.Sphere, at, new(150f, 50f + 40f * Jitter(i, 2), 90f), Quat.Euler(0f, 36f * i, 0f), hill);
        }
    }

    // a spot for a tree: off the river banks, out of the clearings and the grove's trap
    private static bool Free(Vector3 at, float margin)
    {
        if (JungleMap.InRiver(at, margin)) return false;
        foreach (var (centre, radius) in JungleMap.Clearings)
            if (Vector3.Distance(at, centre) < radius + margin) return false;
        return true;
    }

    // a steady pseudo-random 0..1 per (index, salt), so the jungle grows the same every time
    private static float Jitter(int index, int salt)
    {
        var h = (uint)(index * 73856093) ^ (uint)(salt * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
