using Raylib_cs;

namespace Emberwing.App;

/// <summary>Our GLSL 330: lit meshes (one at a time or instanced) and the sky.</summary>
static class ShaderSources
{
    /// <summary>A raylib material carrying the program of these sources; <paramref name="what"/> names it when it does not compile.</summary>
    public static Raylib_cs.Material Material(string vertex, string fragment, string what)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"the {what} shader did not compile (OpenGL 3.3 needed)");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    // Lit per vertex: our meshes are flat-shaded, each triangle with one normal and colour, so per pixel would
    // light every pixel of a triangle alike and cost far more on a software renderer. Lambert sun plus
    // hemispheric ambient in linear light (the light's colours arrive linear), then exponential-squared fog.
    // The vertex colour arrives as seen on screen, unless the material is unlit.
    const string Lighting = """
        uniform vec4 colDiffuse;
        uniform float unlit;
        uniform vec3 emission;
        uniform vec3 toSun;
        uniform vec3 sunColour;
        uniform vec3 ambientColour;
        uniform vec3 fogColour;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        out vec4 shaded;
        vec4 light(vec3 worldPosition, vec3 worldNormal, vec4 vertexColour)
        {
            vec4 base = vertexColour * colDiffuse;
            if (unlit > 0.5) return base;
            vec3 n = normalize(worldNormal);
            float sun = max(dot(n, toSun), 0.0);
            vec3 ambient = ambientColour * (n.y * 0.275 + 0.725);
            vec3 shown = pow(pow(base.rgb, vec3(2.2)) * (ambient + sunColour * sun) + emission, vec3(1.0 / 2.2));
            float d = length(worldPosition - cameraPosition) * fogDensity;
            float fog = 1.0 - exp(-d * d);
            return vec4(mix(shown, fogColour, fog), base.a);
        }
        """;

    public const string LitVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        {{Lighting}}
        void main()
        {
            vec3 worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            shaded = light(worldPosition, (matNormal * vec4(vertexNormal, 0.0)).xyz, vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Many copies of one mesh: the model matrix comes per instance, mvp holds view and projection only. Normals
    // turn by the cofactors of the model matrix, which point the same way as its inverse transpose.
    public const string InstancedVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        {{Lighting}}
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 x = instanceTransform[0].xyz, y = instanceTransform[1].xyz, z = instanceTransform[2].xyz;
            vec3 cx = cross(y, z);
            vec3 worldNormal = sign(dot(x, cx)) * (mat3(cx, cross(z, x), cross(x, y)) * vertexNormal);
            shaded = light(world.xyz, worldNormal, vertexColor);
            gl_Position = mvp * world;
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec4 shaded;
        out vec4 finalColor;
        void main()
        {
            finalColor = shaded;
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            // On the far plane, so that it shades only where nothing else was drawn.
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    // Fog colour at and below the horizon, so distant ground melts into the sky; a sun disc with a glow.
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 fogColour;
        uniform vec3 toSun;
        uniform vec3 sunColour;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            float h = max(d.y, 0.0);
            vec3 sky = mix(skyHorizon, skyTop, pow(h, 0.55));
            sky = mix(fogColour, sky, smoothstep(-0.02, 0.12, d.y));
            float s = max(dot(d, toSun), 0.0);
            float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4;
            sky += sunColour * (smoothstep(0.9993, 0.9997, s) * 0.9 + s8 * s8 * s8 * 0.22);
            finalColor = vec4(sky, 1.0);
        }
        """;
}
