using Raylib_cs;

namespace Skyward.Desktop.Rendering;

/// <summary>
/// Draws the world from its viewing camera: the sky, every renderer in view lit by one directional light with
/// ambient and fog (opaque parts grouped by texture, see-through parts farthest first), then trails and
/// particles. It only reads the world: what it keeps (GPU copies, particle and trail state) is its own.
/// </summary>
public sealed class WorldRenderer(World world) : IScenePainter
{
    // first, so the textures the world already uses are painted while the shaders compile
    private readonly Task _painting = TextureLayers.PaintAhead(world.FindSystem<RenderScene>());
    private readonly FoggedShaders _shaders = new(FoggedShaders.InForce);
    private readonly SkyPainter _sky = new();
    private readonly TextureCache _textures = new();
    private readonly TextureLayers _layers = new();
    private readonly MeshBatch _batch = new();
    private readonly StaticScenery _scenery = new();
    private readonly ParticlePainter _particles = new();
    private readonly TrailPainter _trails = new();
    private readonly FrameView _view = new();
    private DrawItem[] _opaque = new DrawItem[1024];
    private DrawItem[] _seeThrough = new DrawItem[64];

    public unsafe void Draw(World world, int width, int height)
    {
        _painting.Wait();
        Raylib.ClearBackground(ToRaylib(RenderSettings.fogColor));
        var scene = world.FindSystem<RenderScene>();
        var camera = scene?.ViewingCamera;
        if (scene is null || camera is null || width < 1 || height < 1) return; // nothing to see, or minimised

        _view.Update(camera, width, height);
        _batch.BeginFrame(_view.position);
        var (lightDir, lightColor) = Sunlight(scene);

        Begin3D(_view);
        _shaders.Use(FoggedShaders.InForce);
        var lit = _shaders.lit;
        lit.Set("lightDir", lightDir);
        lit.Set("lightColor", lightColor);
        lit.Set("ambientSky", RenderSettings.ambientLight);
        lit.Set("ambientGround", RenderSettings.ambientGroundColor);
        SetFog(lit, _view);
        // opaque parts cover what is behind them: no blending, which the software rasterizer pays for per pixel
        Rlgl.DisableColorBlend();
        _layers.Reserve(scene);
        _scenery.Update(scene, _layers);
        _scenery.Draw(_view, lit);
        // The software rasterizer starts on the triangles sent so far only when they are flushed: the city goes
        // ahead, so its pixels are shaded while the moving parts, the sprites and the canvas are worked out.
        GlFunctions.Flush();
        var (opaque, seeThrough) = Collect(scene);
        DrawSorted(_opaque, opaque, DrawItem.NearestFirst);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        _sky.Draw(_batch, _textures.White, _view, -lightDir, lightColor);
        DrawSorted(_seeThrough, seeThrough, DrawItem.FarthestFirst);
        DrawSprites(scene);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private static (Vector3 direction, Engine.Maths.Color color) Sunlight(RenderScene scene)
    {
        var (direction, color, intensity) = scene.Sun is { } sun
            ? (sun.direction, sun.color, sun.intensity)
            : (RenderSettings.sunDirection, RenderSettings.sunColor, RenderSettings.sunIntensity);
        return (direction.Normalized(), new Engine.Maths.Color(color.r * intensity, color.g * intensity, color.b * intensity));
    }

    private static void Begin3D(FrameView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Raylib's matrices multiply column vectors: ours are System.Numerics' row-vector ones, transposed
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.view));
        Rlgl.EnableDepthTest();
    }

    private static void SetFog(ShaderProgram program, FrameView view)
    {
        program.Set("viewPos", view.position);
        program.Set("fogColor", RenderSettings.fogColor);
        program.Set("fogParams", new Vector3(RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
    }

    private (int opaque, int seeThrough) Collect(RenderScene scene)
    {
        int opaque = 0, seeThrough = 0;
        foreach (var r in scene.Renderers)
        {
            // the static parts are drawn merged, all but the see-through ones
            if (r.drawnStatic && !HasSeeThrough(r)) continue;
            var data = PrimitiveGeometry.Get(r.mesh);
            var world = r.transform.localToWorldMatrix;
            var centre = world.Translation;
            var radius = data.boundingRadius * LargestScale(world);
            if (!_view.Sees(centre, radius)) continue;
            var distance = Vector3.DistanceSquared(centre, _view.position);
            var detail = PrimitiveGeometry.DetailFor(radius * _view.pixelsPerMetre / MathF.Max(MathF.Sqrt(distance), 0.01f));
            for (var part = 0; part < data.partCount; part++)
            {
                var material = r.MaterialFor(part);
                if (r.drawnStatic && material is not { isTransparent: true }) continue;
                if (material is { color.a: <= 0f }) continue; // faded away: it would blend to nothing
                var item = new DrawItem
                {
                    renderer = r,
                    world = world,
                    part = part,
                    detail = detail,
                    texture = _layers.Get(material?.mainTexture),
                    distance = distance,
                };
                if (material is { isTransparent: true }) Append(ref _seeThrough, ref seeThrough, item);
                else Append(ref _opaque, ref opaque, item);
            }
        }
        return (opaque, seeThrough);
    }

    private static bool HasSeeThrough(Renderer r)
    {
        foreach (var m in r.materials)
            if (m is { isTransparent: true }) return true;
        return false;
    }

    private static void Append(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = item;
    }

    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    private void DrawSorted(DrawItem[] items, int count, IComparer<DrawItem> order)
    {
        Array.Sort(items, 0, count, order);
        TextureArray? textures = null;
        for (var i = 0; i < count; i++)
        {
            ref var item = ref items[i];
            var material = item.renderer.MaterialFor(item.part);
            if (item.texture.array != textures)
            {
                textures = item.texture.array;
                _batch.Begin(_shaders.lit, textures);
            }
            var color = material?.color ?? Palette.MissingMaterial;
            var e = material?.emission ?? Engine.Maths.Color.black;
            _batch.AddPart(PrimitiveGeometry.Get(item.renderer.mesh, item.detail), item.part, item.world, MeshBatch.Pack(color),
                new Vector4(e.r, e.g, e.b, item.texture.index), UvMapping.Of(material));
            item = default; // the array outlives the frame; let destroyed renderers and textures go
        }
        _batch.Flush();
    }

    private void DrawSprites(RenderScene scene)
    {
        var dt = Time.deltaTime;
        _particles.Step(scene, dt);
        _trails.Step(scene, dt);
        var sprites = _shaders.sprites;
        SetFog(sprites, _view);
        Rlgl.DisableBackfaceCulling();

        sprites.Set("additive", 0f);
        _batch.Begin(sprites, _textures.White);
        _trails.Append(_batch, _view, additive: false);
        _batch.Begin(sprites, _textures.Puff);
        _particles.AppendCovering(_batch, _view);
        _batch.Flush();

        Raylib.BeginBlendMode(BlendMode.Additive);
        sprites.Set("additive", 1f);
        _batch.Begin(sprites, _textures.White);
        _trails.Append(_batch, _view, additive: true);
        _batch.Begin(sprites, _textures.Puff);
        _particles.AppendGlowing(_batch, _view);
        _batch.Flush();
        Raylib.EndBlendMode();

        Rlgl.EnableBackfaceCulling();
    }

    internal static Raylib_cs.Color ToRaylib(Engine.Maths.Color c)
    {
        var p = MeshBatch.Pack(c);
        return new Raylib_cs.Color((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scenery.Dispose();
        _textures.Dispose();
        _layers.Dispose();
        _sky.Dispose();
        _shaders.Dispose();
    }
}
