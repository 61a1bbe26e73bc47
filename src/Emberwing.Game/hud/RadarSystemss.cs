using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>
/// A square radar in the immediate-mode pass: a background, a blip for every tagged object near the player and a
/// compass in the middle. <see cref="radaroff"/> gates the drawing, and a radar's own start clears it.
/// </summary>
public class RadarSystemss : Component
{
    public const float StartSize = 230;
    public const float StartScale = 2.3f;

    /// <summary>The radars draw only while this is set; true until the first radar starts.</summary>
    public static bool radaroff = true;

    public Vector2 inposition;
    public float Size = 400;
    public float Distance = 100;
    public float Alpha = 0.5f;
    public Picture?[] Navtexture = [];
    public string[] EnemyTag = [];
    public Picture? NavCompass;
    public Picture? NavBG;
    public Vector2 PositionOffset;
    public float Scale = 1;
    public Alignment PositionAlignment;
    public bool MapRotation;
    public Transform? Player;
    public bool Show = true;
    public Vector4 ColorMult = Vector4.One;

    readonly List<SceneObject> tagged = [];

    Vector2 Centre => inposition + new Vector2(Size * 0.5f, Size * 0.5f);

    protected override void OnStarted()
    {
        radaroff = false;
        Scale = StartScale;
        Size = StartSize;
    }

    protected override void OnFrame()
    {
        Player ??= Transform;
        var device = World.Services.Device;
        inposition = Place(PositionAlignment, device.ScreenWidth, device.ScreenHeight, Size, PositionOffset, inposition);
    }

    /// <summary>The radar's top-left corner for an alignment; an unknown alignment keeps <paramref name="current"/>.</summary>
    public static Vector2 Place(Alignment alignment, int width, int height, float size, Vector2 offset, Vector2 current) => alignment switch
    {
        Alignment.None => offset,
        Alignment.LeftTop => offset,
        Alignment.RightTop => new Vector2(width - size, 0) + offset,
        Alignment.LeftBot => new Vector2(0, height - size) + offset,
        Alignment.RightBot => new Vector2(width - size, height - size) + offset,
        // The middle top radar stands one radar height down.
        Alignment.MiddleTop => new Vector2(width / 2 - size * 0.5f, size) + offset,
        Alignment.MiddleBot => new Vector2(width / 2 - size * 0.5f, height - size) + offset,
        _ => current,
    };

    /// <summary>Ground-plane world position to radar pixels: the player in the middle, +x right, +z up.</summary>
    public Vector2 ConvertToNavPosition(Vector3 position)
    {
        if (Player == null) return Vector2.Zero;
        var p = Player.Position;
        var half = Size * Scale * 0.5f;
        return new Vector2(inposition.X + (position.X - p.X + half) / Scale, inposition.Y + (half - (position.Z - p.Z)) / Scale);
    }

    /// <summary>The blips of one tag: objects in range whose blip lies wholly inside the radar's circle.</summary>
    public void DrawNav(List<SceneObject> objects, Picture? blip)
    {
        if (Player == null || blip == null) return;
        var gui = World.Services.Gui;
        var k = Math.Max(Scale, 1);
        var width = blip.Width / k;
        var height = blip.Height / k;
        foreach (var obj in objects)
        {
            var position = obj.Transform.Position;
            if (Vector3.Distance(Player.Position, position) > Distance * Scale) continue;
            var v = ConvertToNavPosition(position);
            if (Vector2.Distance(v, Centre) + blip.Width / 2 >= Size * 0.5f) continue;
            gui.DrawPicture(new Rect(v.X - width * 0.5f, v.Y - height * 0.5f, width, height), blip);
        }
    }

    protected override void OnImmediatePass()
    {
        if (!radaroff) return;
        var gui = World.Services.Gui;
        gui.Depth = 0;
        if (NavBG == null) return;
        gui.DrawPicture(new Rect(inposition.X, inposition.Y, Size, Size), NavBG);
        if (!Show) return;

        gui.Tint = ColorMult with { W = Alpha };
        var centre = Centre;
        var heading = Transform.Heading;
        if (MapRotation) gui.RotateAround(-heading, centre);
        for (var i = 0; i < EnemyTag.Length; i++)
        {
            tagged.Clear();
            World.FindAllByTag(EnemyTag[i], tagged);
            DrawNav(tagged, SceneData.At(Navtexture, i));
        }
        gui.RotateAround(heading, centre);

        if (NavCompass == null) return;
        gui.DrawPicture(new Rect(centre.X - NavCompass.Width * 0.5f, centre.Y - NavCompass.Height * 0.5f, NavCompass.Width, NavCompass.Height), NavCompass);
    }
}
