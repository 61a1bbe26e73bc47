/*
 * Holds the shader programs' source text. Both mesh vertex shaders put out the same worldPosition,
 * worldNormal and colour, so either links with LitFragment, while SkyVertex feeds only a direction
 * to SkyFragment. The names are the contract: outputs must match the next stage's inputs, and
 * MeshShader looks its uniforms up by text. A uniform renamed here alone is not found there, and
 * its value is then dropped without an error.
 */
namespace Emberwing.App;

/// <summary>Our GLSL 330: lit meshes (one at a time or instanced) and the sky.</summary>
static class ShaderSources
{
    /// <summary>
    /// The position goes in with w = 1, so the model matrix can move it; the normal goes in with w
    /// = 0, so translation leaves it alone. Normals need their own matrix because uneven scaling
    /// tilts them: stretched by 2 along x, a normal (1, 1, 0) must become (0.5, 1, 0) to stay
    /// square to its surface. The length is no longer 1 after that, so LitFragment normalizes it
    /// for each pixel.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 colour;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            colour = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Many copies of one mesh: the model matrix comes per instance, mvp holds view and projection only.
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 colour;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            worldNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            colour = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    // Lambert sun plus hemispheric ambient, lit in linear light, then exponential-squared fog.
    public const string LitFragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 colour;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 toSun;
        uniform vec3 sunColour;
        uniform vec3 ambientColour;
        uniform vec3 fogColour;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colour * colDiffuse;
            if (unlit > 0.5) { finalColor = base; return; }
            vec3 albedo = pow(base.rgb, vec3(2.2));
            vec3 n = normalize(worldNormal);
            float sun = max(dot(n, toSun), 0.0);
            vec3 ambient = pow(ambientColour, vec3(2.2)) * mix(0.45, 1.0, n.y * 0.5 + 0.5);
            vec3 lit = albedo * (ambient + pow(sunColour, vec3(2.2)) * sun) + pow(emission, vec3(2.2));
            vec3 shown = pow(lit, vec3(1.0 / 2.2));
            float d = length(worldPosition - cameraPosition) * fogDensity;
            float fog = 1.0 - exp(-d * d);
            finalColor = vec4(mix(shown, fogColour, fog), base.a);
        }
        """;

    /// <summary>
    /// The untransformed vertex position serves as the view direction, which holds only while the
    /// sky mesh surrounds its own origin and is drawn centred on the camera without rotation. Its
    /// size does not affect the colour, since SkyFragment normalizes the direction. There a d.y of
    /// -0.02 or less gives pure fog colour and 0.12 or more the plain gradient, before the sun is
    /// added; the disc fades out between about 1.4 and 2.1 degrees from the sun's centre.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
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
            sky += sunColour * (smoothstep(0.9993, 0.9997, s) * 0.9 + pow(s, 24.0) * 0.22);
            finalColor = vec4(sky, 1.0);
        }
        """;
}
