/*
 * Wraps one shader program and the material used to draw with it. The constructor looks up each
 * uniform's location once; SetLook then supplies the scene's light, fog and camera, and
 * SetMaterial the surface values. Uniforms stay in the program until set again, so SetLook must
 * run on each instance when the look or camera changes, and SetMaterial before drawing a mesh with
 * another material.
 */
using System.Numerics;
using Emberwing.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Emberwing.App;

/// <summary>One of our lit shader programs with the raylib material that carries it to a draw call.</summary>
sealed unsafe class MeshShader : IDisposable
{
    readonly int toSun, sunColour, ambientColour, fogColour, fogDensity, cameraPosition, emission, unlit;

    public MeshShader(string vertex, string fragment, bool instanced)
    {
        Material = ShaderSources.Material(vertex, fragment, "mesh");
        var shader = Material.Shader;
        // Instanced drawing in raylib takes the matrix attribute's location from this slot. Locs
        // is a pointer, so writing through the local copy also reaches Material.
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        toSun = Raylib.GetShaderLocation(shader, "toSun");
        sunColour = Raylib.GetShaderLocation(shader, "sunColour");
        ambientColour = Raylib.GetShaderLocation(shader, "ambientColour");
        fogColour = Raylib.GetShaderLocation(shader, "fogColour");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        emission = Raylib.GetShaderLocation(shader, "emission");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
    }

    public RlMaterial Material;

    public void SetLook(SceneLook look, Vector3 camera)
    {
        var shader = Material.Shader;
        // SunDirection points the way the light travels; the shader wants the way back to the sun.
        Raylib.SetShaderValue(shader, toSun, -look.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColour, Linear(look.SunColour), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientColour, Linear(look.AmbientColour), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColour, look.FogColour, ShaderUniformDataType.Vec3);
        // The shader squares this value, so a negative density would otherwise fog as much as a
        // positive one.
        Raylib.SetShaderValue(shader, fogDensity, Math.Max(0, look.FogDensity), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, cameraPosition, camera, ShaderUniformDataType.Vec3);
    }

    public void SetMaterial(Engine.Material material)
    {
        // No uniform is set here: raylib passes this colour to the shader as colDiffuse when it
        // draws.
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = Colours.ToRaylib(material.Colour);
        Raylib.SetShaderValue(Material.Shader, emission, Linear(material.Emission), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Material.Shader, unlit, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    // Colours are given as seen on screen; light adds up in linear light.
    static Vector3 Linear(Vector3 c) => new(MathF.Pow(c.X, 2.2f), MathF.Pow(c.Y, 2.2f), MathF.Pow(c.Z, 2.2f));

    public void Dispose()
    {
        // The material frees its shader too.
        Raylib.UnloadMaterial(Material);
    }
}
