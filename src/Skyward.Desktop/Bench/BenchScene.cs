
namespace Skyward.Desktop.Bench;

/// <summary>
/// The benchmark's scene: rows of lit cubes, spheres and cylinders filling the view, all of them on screen so
/// the engine's culling saves nothing, seen from a fixed camera. Both ways of drawing it use this one list.
/// </summary>
internal static class BenchScene
{
    public static readonly Vector3 CameraPosition = new(0, 14, -12);
    public static readonly Vector3 CameraTarget = new(0, 0, 30);
    public const float FieldOfView = 60f;

    public static readonly Engine.Maths.Color[] Colors =
        [Palette.Brick, Palette.Concrete, Palette.FacadeSand, Palette.FacadeTeal, Palette.Grass, Palette.Metal, Palette.RobotRed, Palette.Wood];

    public static BenchPrimitive[] Layout(int count)
    {
        const int perRow = 40;
        var list = new BenchPrimitive[count];
        var rows = (count + perRow - 1) / perRow;
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var col = i % perRow;
            // rows further away are spread wider, so the field stays inside the view
            var depth = 2f + row * 60f / Math.Max(1, rows);
            var spread = 0.6f + depth * 0.045f;
            var position = new Vector3((col - perRow / 2 + 0.5f) * spread, 0.6f, depth);
            var mesh = (i % 3) switch
            {
                0 => PrimitiveMesh.Cube,
                1 => PrimitiveMesh.Sphere,
                _ => PrimitiveMesh.Cylinder,
            };
            var size = spread * 0.7f;
            var scale = mesh == PrimitiveMesh.Cylinder ? new Vector3(size, size * 0.5f, size) : new Vector3(size);
            list[i] = new BenchPrimitive(mesh, position, i * 37 % 360, scale, i % Colors.Length);
        }
        return list;
    }

    /// <summary>The list as engine objects: a camera, a light and one renderer per shape.</summary>
    public static void Build(BenchPrimitive[] list)
    {
        var cam = new GameObject("Bench Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = CameraPosition;
        cam.transform.LookAt(CameraTarget);
        cam.AddComponent<Camera>().fieldOfView = FieldOfView;
        var sun = new GameObject("Sun");
        sun.transform.forward = Palette.SunDirection;
        sun.AddComponent<Light>();
        var materials = Colors.Select((c, i) => new Material($"bench{i}", c)).ToArray();
        foreach (var p in list)
        {
            var go = new GameObject(p.mesh.ToString());
            go.transform.position = p.position;
            go.transform.rotation = Quat.Euler(0, p.yaw, 0);
            go.transform.localScale = p.scale;
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = p.mesh;
            r.material = materials[p.colorIndex];
        }
    }
}
