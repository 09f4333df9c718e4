namespace Skyward.Game.Content.Props;

/// <summary>
/// The city's landmarks. Each stands on a plot about 60 m square centred on its position, its front (and
/// its street) towards local +Z; the offsets name the places level files need, on the landmark's own axes.
/// </summary>
public static partial class Kit
{
    /// <summary>The marked drop spot on the open forecourt before the hospital's entrance.</summary>
    public static readonly Vector3 HospitalDropOffset = new(8f, PavementTop, 12f);

    public static readonly Vector3 HospitalDoorOffset = new(-4f, PavementTop, -3.5f);

    /// <summary>Just outside the bank's door, at the top of its steps.</summary>
    public static readonly Vector3 BankDoorOffset = new(0f, BankStepTop, 4.2f);

    /// <summary>Where someone stands at the cash machine in the bank's side wall.</summary>
    public static readonly Vector3 AtmOffset = new(16f, PavementTop, 0f);

    /// <summary>Between the two pump islands, under the canopy.</summary>
    public static readonly Vector3 PetrolPumpsOffset = new(0f, PavementTop, 4f);

    public static readonly Vector3 PoliceDoorOffset = new(0f, PavementTop, 1.5f);

    /// <summary>The paved square before the fountain in the middle of the park.</summary>
    public static readonly Vector3 ParkCentreOffset = new(0f, ParkLawnTop, 7f);

    /// <summary>An open stretch of lawn in the park's north-west quarter (a fight, a picnic).</summary>
    public static readonly Vector3 ParkLawnOffset = new(-16f, ParkLawnTop, 16f);

    private const float BankStepTop = PavementTop + 0.5f;
    private const float ParkLawnTop = PavementTop + 0.06f;

    /// <summary>How far apart two flat tops that lie over each other are kept, for a clean draw from afar.</summary>
    public const float FlatTopsApart = 0.02f;

    private static readonly (float x, float z)[] PumpPlaces = [(-4f, 1.5f), (-4f, 6.5f), (4f, 1.5f), (4f, 6.5f)];

    /// <summary>The hospital: a white block and tower, red crosses on the facade, the roof and a sign, and the marked drop spot.</summary>
    public static GameObject Hospital(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var red = KitMaterials.Glow(CrossRed, 0.9f);
        var white = KitMaterials.Plain(AmbulanceWhite);
        Building(t, "hospitalMain", new(-4f, 0f, -13f), new(30f, 17f), 6, BuildingStyle.Clinic, seed: 1);
        Building(t, "hospitalTower", new(17f, 0f, -13f), new(12f, 17f), 9, BuildingStyle.Clinic, seed: 2);
        Cross(t, "roofCross", new(-4f, BuildingHeight(6) + 0.03f, -13f), 11f, red);
        Part(t, "canopy", PrimitiveMesh.Cube, new(-4f, 3.9f, -2.2f), new(11f, 0.35f, 5f), white);
        Part(t, "entrance", PrimitiveMesh.Cube, new(-4f, PavementTop + 1.5f, -4.45f), new(5f, 3f, 0.12f), KitMaterials.Glow(Palette.WindowLitCool, 0.7f));
        SeenThrough(Part(t, "canopyPostLeft", PrimitiveMesh.Cylinder, new(-9f, 2f, 0f), new(0.3f, 3.8f, 0.3f), white));
        SeenThrough(Part(t, "canopyPostRight", PrimitiveMesh.Cylinder, new(1f, 2f, 0f), new(0.3f, 3.8f, 0.3f), white));
        Part(t, "signPanel", PrimitiveMesh.Cube, new(-4f, 9.5f, -4.35f), new(5f, 5f, 0.3f), KitMaterials.Glow(AmbulanceWhite, 0.4f));
        Part(t, "signCross", PrimitiveMesh.Cube, new(-4f, 9.5f, -4.15f), new(4f, 1.3f, 0.1f), red);
        Part(t, "signCross", PrimitiveMesh.Cube, new(-4f, 9.5f, -4.15f), new(1.3f, 4f, 0.1f), red);
        Part(t, "forecourt", PrimitiveMesh.Cube, new(0f, PavementTop + 0.01f, 10f), new(50f, 0.02f, 27f),
            KitMaterials.Tiled(TextureKind.Concrete, new Color(0.66f, 0.64f, 0.6f), Palette.ConcreteDark, new(4f, 4f)));
        DropPad(t, HospitalDropOffset, red);
        StreetSign(t, "hospitalSign", new(-21f, PavementTop, 20f), red);
        Spot(t, "HospitalDropSpot", HospitalDropOffset);
        Spot(t, "HospitalDoor", HospitalDoorOffset);
        return go;
    }

    /// <summary>The bank: a stone hall behind six columns and its steps, the door under a gold sign, a cash machine in the side wall.</summary>
    public static GameObject Bank(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var stone = KitMaterials.Tiled(TextureKind.Concrete, new Color(0.8f, 0.72f, 0.58f), new Color(0.6f, 0.54f, 0.44f), new(3f, 3f));
        Building(t, "bankHall", new(0f, 0f, -6f), new(30f, 18f), 3, BuildingStyle.Sandstone, seed: 2);
        Solid(Part(t, "lowerStep", PrimitiveMesh.Cube, new(0f, PavementTop + 0.125f, 6f), new(28f, 0.25f, 7f), stone));
        Solid(Part(t, "upperStep", PrimitiveMesh.Cube, new(0f, PavementTop + 0.375f, 5.5f), new(26f, 0.25f, 5f), stone));
        for (var i = 0; i < 6; i++)
            SeenThrough(Part(t, $"column{i}", PrimitiveMesh.Cylinder, new(-12.5f + 5f * i, BankStepTop + 4.2f, 6.5f), new(0.9f, 8.4f, 0.9f), stone));
        Part(t, "pediment", PrimitiveMesh.Cube, new(0f, BankStepTop + 9f, 5.5f), new(30f, 1.3f, 4.6f), stone);
        Part(t, "sign", PrimitiveMesh.Cube, new(0f, BankStepTop + 9f, 7.85f), new(10f, 0.7f, 0.1f), KitMaterials.Glow(new Color(1f, 0.78f, 0.3f), 1.1f));
        Part(t, "door", PrimitiveMesh.Cube, new(0f, BankStepTop + 2.25f, 3.05f), new(3.2f, 4.5f, 0.2f),
            KitMaterials.Tiled(TextureKind.Wood, new Color(0.3f, 0.18f, 0.1f), Palette.Bark, new(1f, 2f)));
        Part(t, "atm", PrimitiveMesh.Cube, new(15.12f, PavementTop + 0.9f, 0f), new(0.25f, 1.8f, 0.9f), KitMaterials.Plain(Palette.Metal));
        Part(t, "atmScreen", PrimitiveMesh.Cube, new(15.26f, PavementTop + 1.35f, 0f), new(0.04f, 0.35f, 0.55f),
            KitMaterials.Glow(new Color(0.4f, 0.8f, 1f), 1.2f));
        Spot(t, "BankDoor", BankDoorOffset);
        Spot(t, "ATM", AtmOffset, -90f);
        return go;
    }

    /// <summary>The petrol station: a lit canopy over two pump islands on a concrete forecourt, the shop behind, a price sign.</summary>
    public static GameObject PetrolStation(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var brand = KitMaterials.Plain(new Color(0.85f, 0.15f, 0.1f));
        var white = KitMaterials.Plain(AmbulanceWhite);
        Part(t, "forecourt", PrimitiveMesh.Cube, new(0f, PavementTop + 0.01f, 3f), new(34f, 0.02f, 26f),
            KitMaterials.Tiled(TextureKind.Concrete, new Color(0.55f, 0.54f, 0.52f), Palette.ConcreteDark, new(4f, 4f)));
        Part(t, "canopy", PrimitiveMesh.Cube, new(0f, 5.6f, 4f), new(22f, 0.9f, 12f), brand, KitMaterials.Plain(Palette.Warning));
        Part(t, "canopyLights", PrimitiveMesh.Cube, new(0f, 5.12f, 4f), new(20f, 0.06f, 10f), KitMaterials.Glow(Palette.Headlight, 1.1f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-8f, 0.5f), (8f, 0.5f), (-8f, 7.5f), (8f, 7.5f)])
            Part(t, "pillar", PrimitiveMesh.Cylinder, new(x, PavementTop + 2.5f, z), new(0.5f, 5f, 0.5f), white);
        for (var i = 0; i < PumpPlaces.Length; i++)
        {
            var pump = Group(t, $"PetrolPump{i}", new(PumpPlaces[i].x, PavementTop, PumpPlaces[i].z));
            Part(pump.transform, "body", PrimitiveMesh.Cube, new(0f, 0.85f, 0f), new(0.8f, 1.7f, 0.6f), white, brand);
            Part(pump.transform, "display", PrimitiveMesh.Cube, new(0f, 1.35f, 0f), new(0.6f, 0.3f, 0.64f), KitMaterials.Glow(new Color(0.4f, 1f, 0.5f), 0.9f));
        }
        Building(t, "shop", new(0f, 0f, -11f), new(18f, 8f), 1, BuildingStyle.Concrete, shops: true, seed: 3);
        SeenThrough(Part(t, "signPole", PrimitiveMesh.Cylinder, new(14f, 3f, 13f), new(0.3f, 6f, 0.3f), KitMaterials.Plain(Palette.LampPost)));
        Part(t, "priceSign", PrimitiveMesh.Cube, new(14f, 6.5f, 13f), new(2.4f, 3f, 0.3f), KitMaterials.Glow(Palette.Warning, 0.6f), brand);
        Spot(t, "PetrolPumps", PetrolPumpsOffset);
        return go;
    }

    /// <summary>The police station: a blue-grey block with a lit blue sign and lamps at the door, a flag and a car in its yard.</summary>
    public static GameObject PoliceStation(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var blue = KitMaterials.Glow(new Color(0.2f, 0.4f, 1f), 1.1f);
        Building(t, "station", new(0f, 0f, -9f), new(30f, 18f), 4, BuildingStyle.Civic, seed: 1);
        Part(t, "sign", PrimitiveMesh.Cube, new(0f, 4.6f, 0.2f), new(9f, 1.2f, 0.3f), blue);
        Part(t, "lampLeft", PrimitiveMesh.Cube, new(-3.4f, 3f, 0.3f), new(0.45f, 0.7f, 0.45f), blue);
        Part(t, "lampRight", PrimitiveMesh.Cube, new(3.4f, 3f, 0.3f), new(0.45f, 0.7f, 0.45f), blue);
        Part(t, "door", PrimitiveMesh.Cube, new(0f, PavementTop + 1.5f, 0.08f), new(2.6f, 3f, 0.15f), Glass);
        Part(t, "yard", PrimitiveMesh.Cube, new(6f, PavementTop + 0.01f, 9f), new(26f, 0.02f, 12f), KitMaterials.Plain(Palette.Asphalt));
        Part(t, "flagPole", PrimitiveMesh.Cylinder, new(-13f, 5f, 6f), new(0.14f, 10f, 0.14f), KitMaterials.Plain(Palette.Metal));
        Part(t, "flag", PrimitiveMesh.Cube, new(-12.05f, 9.2f, 6f), new(1.8f, 1.1f, 0.05f), KitMaterials.Plain(new Color(0.15f, 0.3f, 0.7f)));
        PoliceCar(t, "policeCar", new(6f, PavementTop, 9f), 90f);
        Spot(t, "PoliceStationDoor", PoliceDoorOffset);
        return go;
    }

    /// <summary>The park: a lawn crossed by two paths to a fountain, trees in each quarter, benches and lamps by the paths.</summary>
    public static GameObject Park(Transform parent, string name, Vector3 position, float size)
    {
        var go = Group(parent, name, position);
        var t = go.transform;
        var lawn = size - 4f;
        var sand = KitMaterials.Tiled(TextureKind.Concrete, new Color(0.66f, 0.58f, 0.44f), new Color(0.55f, 0.48f, 0.36f), new(3f, 3f));
        var stone = KitMaterials.Tiled(TextureKind.Concrete, Palette.Concrete, Palette.ConcreteDark, new(2f, 2f));
        Solid(Lawn(t, "lawn", Vector3.Zero, new(lawn, lawn), PavementTop + 0.05f));
        Part(t, "pathEastWest", PrimitiveMesh.Cube, new(0f, ParkLawnTop, 0f), new(lawn, 0.02f, 3.6f), sand);
        // Flat tops that lie over each other stand clear apart, or the depth buffer draws stripes of both.
        Part(t, "pathNorthSouth", PrimitiveMesh.Cube, new(0f, ParkLawnTop, 0f), new(3.6f, 0.02f + 2f * FlatTopsApart, lawn), sand);
        SeenThrough(Part(t, "fountainBasin", PrimitiveMesh.Cylinder, new(0f, ParkLawnTop + 0.4f, 0f), new(9f, 0.8f, 9f), stone));
        SeenThrough(Part(t, "fountainWater", PrimitiveMesh.Cylinder, new(0f, ParkLawnTop + 0.75f + FlatTopsApart, 0f), new(8.2f, 0.1f, 8.2f),
            KitMaterials.Tiled(TextureKind.Water, Palette.Water, new Color(0.62f, 0.5f, 0.52f), new(4f, 4f))));
        SeenThrough(Part(t, "fountainColumn", PrimitiveMesh.Cylinder, new(0f, ParkLawnTop + 1.5f, 0f), new(0.8f, 2.2f, 0.8f), stone));
        Spray(t, "fountainSpray", new(0f, ParkLawnTop + 2.6f, 0f), Quat.Euler(-90f, 0f, 0f), 0.6f);
        var quarter = lawn / 4f;
        var seed = 0;
        foreach (var (qx, qz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-0.6f, -0.5f), (0.55f, -0.25f), (-0.1f, 0.7f)])
            {
                Tree(t, $"parkTree{seed}", new(qx * quarter + dx * quarter, ParkLawnTop, qz * quarter + dz * quarter), 7f + seed % 3, seed);
                seed++;
            }
            Bench(t, $"ParkBench{seed / 3 - 1}", new(qx * 8f, ParkLawnTop, qz * 3.2f), qz < 0 ? 0f : 180f);
            StreetLight(t, $"parkLamp{seed / 3 - 1}", new(qx * 3f, ParkLawnTop, qz * 12f), qx < 0 ? 90f : -90f);
        }
        Spot(t, "ParkCentre", ParkCentreOffset);
        Spot(t, "ParkLawn", ParkLawnOffset);
        return go;
    }

    // the hospital's drop spot: a striped square with a red cross, flat on the forecourt
    private static void DropPad(Transform t, Vector3 centre, Material red)
    {
        Part(t, "dropPadEdge", PrimitiveMesh.Cube, centre + new Vector3(0f, 0.025f, 0f), new(7f, 0.02f, 7f),
            KitMaterials.Plain(Palette.Concrete), KitMaterials.Tiled(TextureKind.Stripes, Palette.Warning, Palette.RobotTrim, new(2f, 2f)));
        Part(t, "dropPad", PrimitiveMesh.Cube, centre + new Vector3(0f, 0.03f, 0f), new(5.6f, 0.02f, 5.6f), KitMaterials.Plain(AmbulanceWhite));
        Cross(t, "dropPadCross", centre + new Vector3(0f, 0.045f, 0f), 4f, red);
    }

    private static void StreetSign(Transform t, string name, Vector3 foot, Material red)
    {
        var sign = SeenThrough(Group(t, name, foot)).transform;
        Part(sign, "post", PrimitiveMesh.Cylinder, new(0f, 2.5f, 0f), new(0.2f, 5f, 0.2f), KitMaterials.Plain(Palette.LampPost));
        Part(sign, "panel", PrimitiveMesh.Cube, new(0f, 5.4f, 0f), new(2.2f, 2.2f, 0.25f), KitMaterials.Glow(AmbulanceWhite, 0.5f));
        Part(sign, "cross", PrimitiveMesh.Cube, new(0f, 5.4f, 0.14f), new(1.8f, 0.55f, 0.06f), red);
        Part(sign, "cross", PrimitiveMesh.Cube, new(0f, 5.4f, 0.14f), new(0.55f, 1.8f, 0.06f), red);
    }
}
