using Wildkin.Desktop.Art.Rigs;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>
/// GLSL 330 for the lit look. Lighting and fog run per vertex and reach the fragments as a flat
/// varying: faces are flat anyway, shared vertices need no per-face copies, and a one-line
/// fragment shader is what keeps a software rasteriser fast at 1280x720. SOFT interpolates
/// instead (gradients, water); SKINNED adds rigid bones, for several instances a draw; SHADOWS keeps the sun's part apart and
/// takes it away where the shadow map is nearer the sun;  DEPTH only
/// places the vertices, for drawing casters into the map. Every set sways plants the same way, so
/// their shadows follow them: texcoord.y is how far a vertex bends in the wind (m), 0 for what stands
/// still.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxBones = (int)RigBone.Count;
    /// <summary>Point lights (lanterns) a draw can take: per light, position and reach, then colour.</summary>
    public const int MaxPointLights = 4;
    /// <summary>Seconds after which the gusts repeat: game time is wrapped to it, so float time keeps its precision.</summary>
    public const double WindPeriod = 600.0;
    /// <summary>How far a plant on the ground bends per metre of its height; the shader sinks it by its height.</summary>
    public const float SwayPerMetre = 0.15f;
    // Two gusts whose periods divide the wind's, so wrapping the time does not jerk them.
    private const string GustA = "1.675516", GustB = "2.932153"; // 2 pi 160 / 600, 2 pi 280 / 600
    private const string SinkPerSway = "6.666667"; // 1 / SwayPerMetre

    public static readonly string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        #ifdef SKINNED
        // Rigid skinning, several animals of one mesh a draw: per instance three rows of an affine
        // bone-to-world matrix per bone (bone index in texcoord.x), and a tint.
        uniform vec4 bones[{{MaxBones * 3}} * INSTANCES];
        uniform vec4 instanceTint[INSTANCES];
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPos;
        uniform vec4 pointLights[{{MaxPointLights * 2}}];
        uniform int pointCount;
        // 1 for things that show their own colours whatever the light (guidance); fog still applies.
        uniform float emission;
        // x game time wrapped to the gusts' period (s), y wind strength; swaying things sink into the
        // ground from z metres from the eye, by w per metre (near plants, whose far edge must not pop).
        uniform vec4 wind;
        #ifdef SOFT
        // x amplitude (m), y wave number, z time (s), w glint strength; zero for solid things.
        uniform vec4 wave;
        #endif
        #ifdef SOFT
        out vec4 fragColor;
        #else
        flat out vec4 fragColor;
        #endif
        #ifdef SHADOWS
        // World to the sun's shadow map, its [0, 1] cube, and the size of one of its texels in metres.
        uniform mat4 lightVP;
        uniform float shadowTexel;
        #ifdef SOFT
        out vec3 sunTerm;
        #else
        flat out vec3 sunTerm;
        #endif
        out vec3 shadowCoord;
        #endif

        void main()
        {
            vec4 local = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #ifdef SKINNED
            int b = (gl_InstanceID * {{MaxBones}} + int(vertexTexCoord.x + 0.5)) * 3;
            local = vec4(dot(bones[b], local), dot(bones[b + 1], local), dot(bones[b + 2], local), 1.0);
            normal = vec3(dot(bones[b].xyz, normal), dot(bones[b + 1].xyz, normal), dot(bones[b + 2].xyz, normal));
        #endif
            // Bent by the wind where it stands, in the model's frame: the bend is small enough that
            // a turned or scaled model need not have it turned back into the world's.
            float sway = vertexTexCoord.y;
            vec3 base = (matModel * local).xyz;
            float phase = base.x * 0.23 + base.z * 0.19;
            float gust = sin(wind.x * {{GustA}} + phase) * 0.7 + sin(wind.x * {{GustB}} + phase * 2.3) * 0.3 + 0.35;
            float sink = clamp((distance(base, cameraPos) - wind.z) * wind.w, 0.0, 1.0);
            local.xyz += vec3(gust * 0.8 * wind.y, -sink * {{SinkPerSway}}, gust * 0.55 * wind.y) * sway;
            vec3 world = (matModel * local).xyz;
            vec3 n = normalize(mat3(matModel) * normal);
            vec4 clip = mvp * local;
            float glint = 0.0;
        #ifdef SOFT
            if (wave.x > 0.0) {
                float a = world.x * wave.y + wave.z * 1.3;
                float c = world.z * wave.y * 0.83 - wave.z * 1.1;
                float h = (sin(a) + cos(c)) * wave.x;
                n = normalize(vec3(-cos(a) * wave.x * wave.y, 1.0, sin(c) * wave.x * wave.y * 0.83));
                clip = mvp * vec4(vertexPosition + vec3(0.0, h, 0.0), 1.0);
                vec3 toEye = normalize(cameraPos - world);
                glint = pow(max(dot(reflect(-sunDir, n), toEye), 0.0), 24.0) * wave.w;
            }
        #endif
            gl_Position = clip;
        #ifdef DEPTH
            // Drawing into the shadow map: where it lands is all that counts.
            return;
        #endif
            float sun = max(dot(n, sunDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec4 albedo = vertexColor * colDiffuse;
        #ifdef SKINNED
            albedo *= instanceTint[gl_InstanceID];
        #endif
            // Lanterns fade out to nothing at their reach; faces turned away still catch a little.
            vec3 glow = vec3(0.0);
            for (int i = 0; i < pointCount; i++) {
                vec4 at = pointLights[i * 2];
                vec3 d = at.xyz - world;
                float near = max(1.0 - length(d) / at.w, 0.0);
                float facing = max(dot(n, normalize(d + vec3(0.0, 1e-4, 0.0))), 0.0);
                glow += pointLights[i * 2 + 1].rgb * (near * near) * (0.35 + 0.65 * facing);
            }
            vec3 direct = albedo.rgb * sunColor * sun * (1.0 - emission);
            vec3 rest = mix(albedo.rgb * (ambient + glow) + sunColor * glint, albedo.rgb, emission);
            float fog = clamp((distance(world, cameraPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fog = fog * fog * (3.0 - 2.0 * fog);
        #ifdef SHADOWS
            // What the sun gives is kept apart, so the fragment can take it away where the map says shade.
            fragColor = vec4(mix(rest, fogColor, fog), albedo.a);
            sunTerm = direct * (1.0 - fog);
            // Pushed out along the normal by about a texel, so lit faces do not shade themselves.
            shadowCoord = (lightVP * vec4(world + n * shadowTexel * 1.5, 1.0)).xyz * 0.5 + 0.5;
        #else
            fragColor = vec4(mix(rest + direct, fogColor, fog), albedo.a);
        #endif
        }
        """;

    public const string Fragment = """
        #version 330
        #ifdef SOFT
        in vec4 fragColor;
        #else
        flat in vec4 fragColor;
        #endif
        out vec4 finalColor;
        #ifdef SHADOWS
        #ifdef SOFT
        in vec3 sunTerm;
        #else
        flat in vec3 sunTerm;
        #endif
        in vec3 shadowCoord;
        uniform sampler2DShadow shadowMap;

        // Straight-line code only: a software rasteriser runs both sides of every branch.
        void main()
        {
            vec3 c = shadowCoord;
            // One tap of a linearly filtered comparison: a 2x2 test blended, so edges come out soft.
            float lit = texture(shadowMap, c);
            // Outside the map's cover, and fading in at its rim, everything is in sun.
            vec2 e = min(c.xy, 1.0 - c.xy);
            float inside = clamp(min(e.x, e.y) * 14.0, 0.0, 1.0) * step(c.z, 1.0);
            finalColor = vec4(fragColor.rgb + sunTerm * mix(1.0, lit, inside), fragColor.a);
        }
        #elif defined(DEPTH)
        void main() { finalColor = vec4(1.0); }
        #else
        void main() { finalColor = fragColor; }
        #endif
        """;

    /// <summary>A source with a preprocessor symbol defined, e.g. "SKINNED".</summary>
    public static string With(string source, string symbol) =>
        source.Replace("#version 330", "#version 330\n#define " + symbol, StringComparison.Ordinal);

    /// <summary>The skinned vertex program for that many animals a draw.</summary>
    public static string Skinned(string vertex, int instances) => With(With(vertex, "SKINNED"), "INSTANCES " + instances);
}
