/*
 * Draws shadows and particles as quads that share one soft texture, tinted by vertex colour. The
 * constructor makes that texture, so it needs the window's graphics context, and Dispose releases
 * it. Both draw methods bracket their quads with Begin and End, which switch raylib's global
 * render state and put it back; an early exit between the two would leak that state into later
 * drawing. The quads use whatever camera matrices are active at the time.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Soft round sprites in one batch: particles facing the camera and blob shadows lying on the ground.</summary>
sealed unsafe class Billboards : IDisposable
{
    const int TextureSize = 64;
    readonly Texture2D soft;

    public Billboards()
    {
        var pixels = (byte*)NativeMemory.Alloc(TextureSize * TextureSize * 4);
        for (var y = 0; y < TextureSize; y++)
            for (var x = 0; x < TextureSize; x++)
            {
                var dx = (x + 0.5f) / TextureSize * 2 - 1;
                var dy = (y + 0.5f) / TextureSize * 2 - 1;
                // Falls from 1 at the centre to 0 at the inscribed circle, and the clamp keeps the
                // corners at 0. Halfway out it is 0.75, squared to 0.5625, which gives alpha 143.
                var fall = Math.Clamp(1 - (dx * dx + dy * dy), 0, 1);
                var i = (y * TextureSize + x) * 4;
                // White even where transparent, so filtering brings no dark rim and the vertex
                // colour alone sets the tint.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = Colours.Byte(fall * fall);
            }
        var image = new Raylib_cs.Image { Data = pixels, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        soft = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(soft, TextureFilter.Bilinear);
        // The upload has copied the pixels to the card, so this buffer can go; it came from
        // NativeMemory and must return there.
        NativeMemory.Free(pixels);
    }

    public void DrawShadows(List<BlobShadow> shadows)
    {
        if (shadows.Count == 0) return;
        Begin(BlendMode.Alpha);
        foreach (var shadow in shadows)
        {
            var (centre, darkness) = shadow.Placement();
            if (darkness <= 0) continue;
            var r = shadow.Radius;
            // The half-sides run along X and Z, so the quad lies flat and is twice the radius
            // wide.
            Quad(centre, new Vector3(r, 0, 0), new Vector3(0, 0, r), new Color((byte)0, (byte)0, (byte)0, Colours.Byte(darkness)));
        }
        End();
    }

    public void DrawParticles(List<ParticleEmitter> emitters, Camera camera, SceneLook look)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        // One pass for each blend mode, additive last, so that covering particles are not painted
        // over the light.
        foreach (var blend in (ReadOnlySpan<ParticleBlend>)[ParticleBlend.Alpha, ParticleBlend.Additive])
        {
            Begin(blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            foreach (var emitter in emitters)
            {
                if (emitter.Blend != blend) continue;
                foreach (ref readonly var p in emitter.Particles)
                {
                    var life = p.Life;
                    var colour = emitter.ColourAt(life);
                    var fog = Fog(Vector3.Distance(p.Position, eye), look.FogDensity);
                    // Fog hides additive light and tints what covers.
                    colour = blend == ParticleBlend.Additive
                        ? colour * (1 - fog)
                        : new Vector4(Vector3.Lerp(new(colour.X, colour.Y, colour.Z), look.FogColour, fog), colour.W);
                    var half = emitter.SizeAt(life) * p.Scale * 0.5f;
                    Quad(p.Position, right * half, up * half, Colours.ToRaylib(colour));
                }
            }
            End();
        }
    }

    public void Dispose() => Raylib.UnloadTexture(soft);

    /// <summary>
    /// The same curve as in LitFragment, so sprites fade along with the meshes: distance 100 at
    /// density 0.01 gives 0.63. A negative density counts as no fog.
    /// </summary>
    static float Fog(float distance, float density)
    {
        var d = distance * Math.Max(0, density);
        return 1 - MathF.Exp(-d * d);
    }

    void Begin(BlendMode blend)
    {
        // Draws what is already queued under the old state, before the settings below change it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(blend);
        // Sprites are still tested against the scene's depth but write none, so their transparent
        // edges cannot cut holes in one another.
        Rlgl.DisableDepthMask();
        // A shadow quad's corners wind so that it faces down, and culling would hide it from
        // above.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(soft.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    static void End()
    {
        Rlgl.End();
        // The queued quads must be drawn before the state they rely on is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    static void Quad(Vector3 centre, Vector3 across, Vector3 along, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Corner(centre - across - along, 0, 1);
        Corner(centre + across - along, 1, 1);
        Corner(centre + across + along, 1, 0);
        Corner(centre - across + along, 0, 0);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
