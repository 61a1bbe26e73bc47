/*
 * Keeps a unit sphere and a shader material, and on each Draw sends the look's colours and sun
 * direction to the shader, then draws the sphere centred on the camera. The vertex shader puts
 * every point at the far depth, so the opaque world has to be in the depth buffer first.
 */
using System.Numerics;
using Emberwing.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Emberwing.App;

/// <summary>The sky's gradient and sun on a sphere around the camera, behind everything: drawn after the opaque world, where it left the background.</summary>
sealed class SkyDome : IDisposable
{
    /// <summary>
    /// Radius 1, scaled at draw time; the sky shader reads only positions, which double as view
    /// directions.
    /// </summary>
    readonly Engine.Mesh sphere = new MeshBuilder(Shading.Smooth).Sphere(1, Vector4.One, segments: 24, rings: 16).Build("sky");
    readonly int skyTop, skyHorizon, fogColour, toSun, sunColour;
    RlMaterial material;

    public SkyDome()
    {
        material = ShaderSources.Material(ShaderSources.SkyVertex, ShaderSources.SkyFragment, "sky");
        var shader = material.Shader;
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        fogColour = Raylib.GetShaderLocation(shader, "fogColour");
        toSun = Raylib.GetShaderLocation(shader, "toSun");
        sunColour = Raylib.GetShaderLocation(shader, "sunColour");
    }

    public void Draw(GpuMeshes meshes, SceneLook look, Camera camera)
    {
        var shader = material.Shader;
        Raylib.SetShaderValue(shader, skyTop, look.SkyTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyHorizon, look.SkyHorizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColour, look.FogColour, ShaderUniformDataType.Vec3);
        // The look holds the direction the light travels; the shader wants the one towards the
        // sun.
        Raylib.SetShaderValue(shader, toSun, -look.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColour, look.SunColour, ShaderUniformDataType.Vec3);
        // Half the far distance but at most 50, and never under four near distances: near 0.1 and
        // far 1000 give 50, far 60 gives 30.
        var radius = Math.Max(camera.Near * 4, Math.Min(camera.Far * 0.5f, 50f));
        var place = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        Rlgl.DisableDepthMask();
        // The camera sits inside the sphere and sees its inner side, which culling could remove.
        // Both switches are restored below for the passes that follow.
        Rlgl.DisableBackfaceCulling();
        foreach (var chunk in meshes.Get(sphere)) Raylib.DrawMesh(chunk, material, Matrix4x4.Transpose(place));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadMaterial(material);
}
