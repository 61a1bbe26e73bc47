/*
 * Builds the scenery meshes from simple solids when the class is first used, and keeps them in
 * static fields. Solids are centred on their own middle, so each is raised by about half its
 * height to rest on the ground at y 0; the cloud instead lies around its origin.
 */
using System.Numerics;
using Emberwing.Engine;
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content.Models;

/// <summary>Meshes of the scenery, each standing on its origin; made once and shared by every scene.</summary>
public static class Props
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours must stay above the meshes;
    /// a mesh placed before them would be built with all-zero colours.
    /// </summary>
    public static readonly Vector4 Bark = Rgb(0x6B4A32);
    public static readonly Vector4 Leaves = Rgb(0x4E8A3A);
    public static readonly Vector4 Pine = Rgb(0x2F6B45);
    public static readonly Vector4 Stone = Rgb(0x8E8C86);
    public static readonly Vector4 Wood = Rgb(0x9A7048);

    /// <summary>
    /// The trunk spans y 0 to 1.3 and the main crown begins near 1.05, so the overlap hides the
    /// joint.
    /// </summary>
    public static readonly Mesh RoundTree = new MeshBuilder()
        .Frustum(0.16f, 0.11f, 1.3f, Bark, At(0, 0.65f, 0), segments: 6)
        .Sphere(0.95f, Leaves, At(new Vector3(0, 1.9f, 0), new Vector3(1, 0.9f, 1)), segments: 7, rings: 5)
        .Sphere(0.6f, Shade(Leaves, 1.08f), At(new Vector3(0.45f, 2.35f, 0.2f), Vector3.One), segments: 6, rings: 4)
        .Build("round tree");

    /// <summary>
    /// The tiers span 0.6 to 2.1, 1.4 to 2.7 and 2.15 to 3.25, overlapping so that no gap shows,
    /// and each is lighter than the one below.
    /// </summary>
    public static readonly Mesh PineTree = new MeshBuilder()
        .Frustum(0.14f, 0.1f, 0.8f, Bark, At(0, 0.4f, 0), segments: 6)
        .Cone(1.0f, 1.5f, Pine, At(0, 1.35f, 0), segments: 7)
        .Cone(0.8f, 1.3f, Shade(Pine, 1.1f), At(0, 2.05f, 0), segments: 7)
        .Cone(0.55f, 1.1f, Shade(Pine, 1.2f), At(0, 2.7f, 0), segments: 7)
        .Build("pine tree");

    /// <summary>
    /// Its half height is about 0.35 but its centre is at 0.22, which sinks the underside into the
    /// ground.
    /// </summary>
    public static readonly Mesh Rock = new MeshBuilder()
        .Sphere(0.5f, Stone, At(new Vector3(0, 0.22f, 0), new Vector3(1.2f, 0.7f, 1f), pitch: 8, heading: 20), segments: 6, rings: 4)
        .Build("rock");

    /// <summary>One post with two rails running along +X to the next post, 2 units away.</summary>
    public static readonly Mesh FenceSection = new MeshBuilder()
        .Box(new Vector3(0.14f, 0.9f, 0.14f), Wood, At(0, 0.45f, 0))
        .Box(new Vector3(2f, 0.1f, 0.06f), Shade(Wood, 0.9f), At(1, 0.65f, 0))
        .Box(new Vector3(2f, 0.1f, 0.06f), Shade(Wood, 0.9f), At(1, 0.3f, 0))
        .Build("fence section");

    /// <summary>
    /// The roll of 90 degrees lays the cylinder along X, so it is raised by its radius, 0.09.
    /// </summary>
    public static readonly Mesh Log = new MeshBuilder()
        .Cylinder(0.09f, 0.9f, Bark, At(new Vector3(0, 0.09f, 0), Vector3.One, roll: 90), segments: 6)
        .Build("log");

    public static readonly Mesh Cloud = new MeshBuilder()
        .Sphere(3f, Vector4.One, At(new Vector3(0, 0, 0), new Vector3(1.6f, 0.55f, 1f)), segments: 8, rings: 5)
        .Sphere(2.2f, Vector4.One, At(new Vector3(2.8f, 0.5f, 0.4f), new Vector3(1.3f, 0.65f, 1f)), segments: 7, rings: 5)
        .Sphere(2f, Vector4.One, At(new Vector3(-3f, 0.3f, -0.3f), new Vector3(1.3f, 0.6f, 1f)), segments: 7, rings: 5)
        .Build("cloud");

    /// <summary>
    /// The bands are 0.04 wider than the box, so they stand out 0.02 on each side.
    /// </summary>
    public static readonly Mesh Crate = new MeshBuilder()
        .Box(new Vector3(0.8f, 0.8f, 0.8f), Wood, At(0, 0.4f, 0))
        .Box(new Vector3(0.84f, 0.12f, 0.84f), Bark, At(0, 0.74f, 0))
        .Box(new Vector3(0.84f, 0.12f, 0.84f), Bark, At(0, 0.06f, 0))
        .Build("crate");
}
