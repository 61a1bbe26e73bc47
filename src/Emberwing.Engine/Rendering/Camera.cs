using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Looks along its object's forward axis. The world is drawn through <see cref="Main(World)"/>: the first active
/// camera flagged <see cref="IsMain"/>, else the first active camera.
/// </summary>
/// <remarks>
/// Our frame is left-handed (+X right, +Y up, +Z forward); the clip space below is the right-handed one of OpenGL
/// (depth −1..1), so the view mirrors Z. The picture is not mirrored: a front face, clockwise in our frame, is still
/// clockwise on screen, so a renderer culls the counter-clockwise faces.
/// </remarks>
public sealed class Camera : Component
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, 1 to 179.</summary>
    public float FieldOfView { get => fieldOfView; set => fieldOfView = float.IsNaN(value) ? 60f : Math.Clamp(value, 1f, 179f); }
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public bool IsMain { get; set; }

    public static Camera? Main(World world)
    {
        Camera? first = null;
        // By index: an enumerator over the interface would allocate on every call, and bars call this each frame.
        var all = world.Cameras;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (!camera.IsActive) continue;
            if (camera.IsMain) return camera;
            first ??= camera;
        }
        return first;
    }

    /// <summary>World to view space, mirrored in Z for the clip space (row vectors: v × View × Projection).</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation)) * MirrorZ;

    public Matrix4x4 Projection(float aspect)
    {
        var near = Math.Max(Near, 1e-4f);
        var far = Math.Max(Far, near * 2);
        var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Screen pixels of a world point, y down. A point behind the camera lands far off screen.</summary>
    public Vector2 WorldToScreen(Vector3 worldPoint, int screenWidth, int screenHeight)
    {
        var width = Math.Max(screenWidth, 1);
        var height = Math.Max(screenHeight, 1);
        var clip = Vector4.Transform(new Vector4(worldPoint, 1), View * Projection(width / (float)height));
        var w = Math.Max(clip.W, 1e-6f);
        return new Vector2((clip.X / w + 1) * 0.5f * width, (1 - clip.Y / w) * 0.5f * height);
    }
}
