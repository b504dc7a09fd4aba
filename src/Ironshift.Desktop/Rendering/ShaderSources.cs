namespace Ironshift.Desktop.Rendering;

/// <summary>Our GLSL 330 shaders: the lit surface shader (instanced with a colour per instance, or for the merged city), and the sky.</summary>
internal static class ShaderSources
{
    public const int MaximumPointLights = 8;

    // The instance matrix carries the instance's colour in its bottom row, which an affine transform leaves at 0,0,0,1.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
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
            // three cross products per vertex instead of a full inverse, and the fragment shader normalises anyway.
            mat3 m = mat3(model);
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = cofactors * vertexNormal * sign(dot(m[0], cofactors[0]));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor * tint;
            gl_Position = mvp * world;
        }
        """;

    // The merged city is already in world space with its colours in the vertices: drawn with no instance buffer at all.
    public const string LitMergedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColour;
        uniform int pointCount;
        uniform vec3 pointPositions[8];
        uniform vec3 pointColours[8];
        uniform float pointRanges[8];
        uniform vec3 emission;
        uniform vec3 fogColour;
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = ambient * (0.8 + 0.2 * n.y);
            light += sunColour * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance / pointRanges[i], 0.0, 1.0);
                light += pointColours[i] * max(dot(n, toLight / max(distance, 0.0001)), 0.0) * fade * fade;
            }
            vec3 colour = base.rgb * light + emission;
            float distance = length(viewPos - fragPosition);
            float fog = 0.0;
            if (fogParams.x > 1.5) fog = 1.0 - exp(-fogParams.w * distance);
            else if (fogParams.x > 0.5) fog = clamp((distance - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(colour, fogColour, fog), base.a);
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
