namespace Ironshift.Desktop.Rendering;

/// <summary>Our GLSL 330 shaders: the lit surface shader (instanced with a colour per instance, or for the merged city; textured or plain), and the sky.</summary>
internal static class ShaderSources
{
    public const int MaximumPointLights = 8;

    // Each variant is the same source with a few switches set, so the light model cannot drift between them.
    private const string Version = "#version 330\n";
    private const string Textured = "#define TEXTURED\n";

    /// <summary>
    /// The lit shader's two stages for moving models (instanced) or the merged city, with or without a texture to
    /// sample. The sun and the sky light each vertex, so a face hands its pixels one lit colour, its place for the
    /// fog and, when textured, where it is on its texture: a software GL sets up and interpolates every value passed
    /// on, for every triangle and every pixel. Moving models are small, and their point lights are summed at the
    /// vertices too. The merged city's big faces take theirs per pixel, for a lamp's pool to show, with the number
    /// of lamps fixed in the source: a software GL runs a loop over a uniform count to the array's end on every
    /// pixel, and a mesh no lamp reaches pays for none.
    /// </summary>
    public static (string Vertex, string Fragment) Lit(bool instanced, bool textured, int lamps)
    {
        var texture = textured ? Textured : "";
        var pixelLamps = $"#define LAMP_COUNT {(instanced ? 0 : lamps)}\n";
        var vertex = instanced ? "#define LAMP_COUNT pointCount\n" + LitInstancedVertex : pixelLamps + LitMergedVertex;
        return (Version + texture + vertex, Version + texture + pixelLamps + LitFragment);
    }

    private const string PointLights = """
        uniform int pointCount;
        uniform vec3 pointPositions[8];
        uniform vec3 pointColours[8];
        uniform float pointRanges[8];
        vec3 pointLight(vec3 position, vec3 n)
        {
            vec3 light = vec3(0.0);
            for (int i = 0; i < LAMP_COUNT; i++)
            {
                vec3 toLight = pointPositions[i] - position;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance / pointRanges[i], 0.0, 1.0);
                light += pointColours[i] * max(dot(n, toLight / max(distance, 0.0001)), 0.0) * fade * fade;
            }
            return light;
        }

        """;

    private const string SunAndSky = """
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColour;
        vec3 sunAndSky(vec3 n)
        {
            return ambient * (0.8 + 0.2 * n.y) + sunColour * max(dot(n, -sunDirection), 0.0);
        }

        """;

    // The instance matrix carries the instance's colour in its bottom row, which an affine transform leaves at 0,0,0,1.
    private const string LitInstancedVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif

        """ + SunAndSky + PointLights + """
        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The normal matrix as the cofactors of the model's 3x3 (the inverse transpose times its determinant):
            // three cross products per vertex instead of a full inverse.
            mat3 m = mat3(model);
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 n = normalize(cofactors * vertexNormal * sign(dot(m[0], cofactors[0])));
            vec4 base = vertexColor * tint;
            fragColor = vec4(base.rgb * (sunAndSky(n) + pointLight(fragPosition, n)), base.a);
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
            gl_Position = mvp * world;
        }
        """;

    // The merged city is already in world space with its colours in the vertices: drawn with no instance buffer at all.
    private const string LitMergedVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #if LAMP_COUNT > 0
        out vec3 fragNormal;
        out vec3 fragBase;
        #endif

        """ + SunAndSky + """
        void main()
        {
            fragPosition = vertexPosition;
            vec3 n = normalize(vertexNormal);
            fragColor = vec4(vertexColor.rgb * sunAndSky(n), vertexColor.a);
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
        #if LAMP_COUNT > 0
            fragNormal = n;
            fragBase = vertexColor.rgb;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The vertices bring their colour lit by the sun and the sky; the texture, the lamps, the glow and the fog are added here.
    private const string LitFragment = """
        in vec3 fragPosition;
        in vec4 fragColor;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform vec3 fogColour;
        uniform vec4 fogParams;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #if LAMP_COUNT > 0
        in vec3 fragNormal;
        in vec3 fragBase;

        """ + PointLights + """
        #endif
        void main()
        {
            vec4 surface = fragColor;
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            surface *= texel;
        #endif
            vec3 colour = surface.rgb + emission;
        #if LAMP_COUNT > 0
            vec3 base = fragBase;
        #ifdef TEXTURED
            base *= texel.rgb;
        #endif
            colour += base * pointLight(fragPosition, normalize(fragNormal));
        #endif
            float distance = length(viewPos - fragPosition);
            float fog = 0.0;
            if (fogParams.x > 1.5) fog = 1.0 - exp(-fogParams.w * distance);
            else if (fogParams.x > 0.5) fog = clamp((distance - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(colour, fogColour, fog), surface.a);
        }
        """;

    // A particle's soft spot worked out where it is drawn, as the soft-dot texture would have it: a texture read costs
    // a software GL far more, and a blast's smoke covers the screen many times over.
    public const string SpotFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            float fade = 1.0 - min(length(fragTexCoord * 2.0 - 1.0), 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * fade * fade);
        }
        """;

    // The cloud layer's place and fade follow the dome's vertices: they change slowly across the sky, and a software
    // GL pays for every instruction on every open pixel.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        out vec2 cloudUv;
        out float cloudFade;
        void main()
        {
            direction = vertexPosition;
            vec3 d = normalize(vertexPosition);
            cloudUv = d.xz / (max(d.y, 0.0) + 0.25) * 0.35;
            cloudFade = smoothstep(0.0, 0.25, d.y);
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            // Just inside the far plane, so it only fills what no surface covered.
            gl_Position = vec4(clip.xy, clip.w * 0.99999, clip.w);
        }
        """;

    // The sun's glow as plain products (pow costs a log and an exp per pixel); its disc only where it can show.
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        in vec2 cloudUv;
        in float cloudFade;
        uniform sampler2D texture0;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 sunDirection;
        uniform vec3 sunColour;
        uniform float overlayStrength;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            vec3 colour = d.y >= 0.0 ? mix(horizon, zenith, pow(d.y, 0.6)) : mix(horizon, ground, pow(-d.y, 0.4));
            if (overlayStrength > 0.0 && cloudFade > 0.0)
            {
                vec4 overlay = texture(texture0, cloudUv);
                colour = mix(colour, overlay.rgb, overlay.a * overlayStrength * cloudFade);
            }
            float sun = max(dot(d, -sunDirection), 0.0);
            float s2 = sun * sun;
            float s4 = s2 * s2;
            colour += sunColour * (s4 * s4 * s4 * 0.15);
            if (sun > 0.99)
                colour += sunColour * pow(sun, 800.0) * 2.0;
            finalColor = vec4(colour, 1.0);
        }
        """;
}
