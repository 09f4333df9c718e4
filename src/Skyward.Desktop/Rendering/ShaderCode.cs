namespace Skyward.Desktop.Rendering;

/// <summary>
/// The renderer's GLSL (3.30, which every desktop GL driver we target, Mesa's software one included, takes).
/// Vertices reach the shaders already in world space; attribute and uniform names are Raylib's defaults so that
/// its mesh drawing binds them.
/// </summary>
internal static class ShaderCode
{
    /// <summary>
    /// `fogAmount(fromView)`: how much of the haze's colour covers what lies at that offset from the eye.
    /// Written for the one fog mode in force, so a pixel pays for no other; the squared mode needs no root.
    /// </summary>
    private static string Fog(FogMode? mode)
    {
        var amount = mode switch
        {
            null => "return 0.0;",
            FogMode.Linear => "return clamp((length(fromView) - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);",
            FogMode.Exponential => "return 1.0 - exp(-fogParams.x * length(fromView));",
            _ => "return 1.0 - exp(-fogParams.x * fogParams.x * dot(fromView, fromView));",
        };
        return $$"""
            uniform vec3 fogColor;
            uniform vec3 fogParams; // x density, y start, z end

            float fogAmount(vec3 fromView)
            {
                {{amount}}
            }
            """;
    }

    // The light falls on flat faces alike at every pixel and varies smoothly over round ones, so it is worked
    // out per corner; a pixel only reads its texel and adds the haze.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent; // rgb: the material's emission, a: the layer of its texture
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform vec3 lightDir;   // the way the light travels
        uniform vec3 lightColor; // colour times intensity
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        out vec2 fragTexCoord;
        out vec4 fragLit;      // rgb: the material's colour in the sun and the sky's light, a: its alpha
        out vec4 fragEmission; // rgb: the light it gives, a: how much of it shines through the haze
        out vec3 fragFromView;
        flat out float fragLayer;
        void main()
        {
            vec3 n = normalize(vertexNormal);
            float sun = max(dot(n, -lightDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            fragLit = vec4(vertexColor.rgb * (ambient + lightColor * sun), vertexColor.a);
            fragEmission = vec4(vertexTangent.rgb, min(dot(vertexTangent.rgb, vec3(1.0)), 1.0));
            fragTexCoord = vertexTexCoord;
            fragLayer = vertexTangent.a;
            fragFromView = vertexPosition - viewPos;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static string LitFragment(FogMode? fog) => """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragLit;
        in vec4 fragEmission;
        in vec3 fragFromView;
        flat in float fragLayer;
        uniform sampler2DArray texture0; // every texture of the world, one layer each
        out vec4 finalColor;
        """ + "\n" + Fog(fog) + "\n" + """

        void main()
        {
            vec4 texel = texture(texture0, vec3(fragTexCoord, fragLayer));
            // texture alpha below 1 marks texels that shine by themselves (lit windows)
            float glow = 1.0 - texel.a;
            vec3 color = mix(texel.rgb * fragLit.rgb, texel.rgb * 1.3, glow) + fragEmission.rgb;
            // lights reach further through the haze
            float fog = fogAmount(fragFromView) * (1.0 - 0.6 * max(glow, fragEmission.a));
            finalColor = vec4(mix(color, fogColor, fog), fragLit.a);
        }
        """;

    // Sprites are small next to the fog's distances, so their fog is worked out per corner: they are drawn
    // many layers deep, and every instruction per pixel counts.
    public static string SpriteVertex(FogMode? fog) => """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform float additive;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragFog; // rgb: the haze's colour to add, a: how much of the sprite's own colour stays
        """ + "\n" + Fog(fog) + "\n" + """

        void main()
        {
            float fog = fogAmount(vertexPosition - viewPos);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // added light fades into the haze; covering puffs take the haze's colour
            fragFog = additive > 0.5 ? vec4(0.0, 0.0, 0.0, 1.0 - fog * 0.8) : vec4(fogColor * fog, 1.0 - fog);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SpriteFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragFog;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb * fragFog.a + fragFog.rgb, c.a);
        }
        """;

    // The sky is one quad over the whole view at the far plane, drawn after the solid world so only the
    // pixels nothing covers are shaded: the software rasterizer pays for every triangle in every tile it
    // touches, depth tested or not, far more than for the few pixels of sky that show. The ray through a
    // pixel varies linearly over the screen, so the corners give it exactly; the rest is worked out per pixel.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition; // a corner of the view, in clip space
        uniform mat4 invViewProj;
        out vec3 rayDir;
        void main()
        {
            vec4 nearP = invViewProj * vec4(vertexPosition.xy, -1.0, 1.0);
            vec4 farP = invViewProj * vec4(vertexPosition.xy, 1.0, 1.0);
            rayDir = farP.xyz / farP.w - nearP.xyz / nearP.w;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 rayDir;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 fogColor;
        uniform vec3 sunDir;   // towards the sun
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(rayDir);
            float h = dir.y;
            vec3 sky = mix(skyHorizon, skyTop, sqrt(clamp(h, 0.0, 1.0)));
            vec2 flatDir = normalize(dir.xz + vec2(1e-5));
            vec2 flatSun = normalize(sunDir.xz + vec2(1e-5));
            float toward = max(dot(flatDir, flatSun), 0.0);
            float s = max(dot(dir, sunDir), 0.0);
            float low = 1.0 - clamp(abs(h), 0.0, 1.0);
            float low2 = low * low;
            float low8 = low2 * low2 * low2 * low2;
            float s2 = s * s;
            float s8 = s2 * s2 * s2 * s2;
            // the afterglow hugging the horizon, strongest under the sun
            sky += sunColor * (low8 * low2) * (0.15 + 0.35 * toward * toward);
            sky += sunColor * (s8 * s2) * 0.12;
            // haze at the horizon, so the fogged distance melts into the sky
            float clear = smoothstep(-0.02, 0.14, h);
            float s64 = s8 * s8 * s8 * s8 * s8 * s8 * s8 * s8;
            float sun = smoothstep(0.9994, 0.9997, s) * 1.5 + s64 * s8 * s8 * 0.6;
            finalColor = vec4(mix(fogColor, sky, clear) + sunColor * sun * clear, 1.0);
        }
        """;


}
