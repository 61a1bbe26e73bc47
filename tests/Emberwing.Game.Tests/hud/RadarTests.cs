/*
 * Builds a small stage with a radar and optional enemy targets, then checks the radar's geometry
 * and the pictures it draws. Radar() prepares the stage without running a frame, and each test
 * tunes the radar through its callback. Drawing depends on the static switch
 * RadarSystemss.radaroff, which the radar's start sets to false, so tests that look at pictures go
 * through DrawingFrame. The numbers rest on a size of 230 pixels and a scale of 2.3 units a pixel,
 * which put the centre 115 pixels in from the corner stored in inposition.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Hud;

public class RadarTests
{
    /// <summary>
    /// Each part has its own picture, so a draw command can be traced to its part by picture alone.
    /// The compass is not square, so swapped width and height would show.
    /// </summary>
    static readonly Picture Face = new("face", 8, 8);
    static readonly Picture Compass = new("compass", 20, 30);
    static readonly Picture SmallBlip = new("small blip", 20, 20);
    static readonly Picture WideBlip = new("wide blip", 60, 20);

    /// <summary>
    /// The odd width tests the rounding: half of 1081 is taken as 540, so a middle alignment gives
    /// 540 - 115 + 3 = 428. MiddleTop stands a whole radar height below the top edge, at 230 + 4.
    /// The value 9 matches no alignment and leaves inposition as it was set.
    /// </summary>
    [Theory]
    [InlineData(Alignment.None, 3, 4)]
    [InlineData(Alignment.LeftTop, 3, 4)]
    [InlineData(Alignment.RightTop, 1081 - 230 + 3, 4)]
    [InlineData(Alignment.LeftBot, 3, 720 - 230 + 4)]
    [InlineData(Alignment.RightBot, 1081 - 230 + 3, 720 - 230 + 4)]
    [InlineData(Alignment.MiddleTop, 540 - 115 + 3, 230 + 4)]
    [InlineData(Alignment.MiddleBot, 540 - 115 + 3, 720 - 230 + 4)]
    [InlineData((Alignment)9, -7, -8)]
    public void The_radar_stands_where_its_alignment_puts_it_on_a_1081_pixel_wide_screen(Alignment alignment, float x, float y)
    {
        var (stage, radar) = Radar(r => { r.PositionAlignment = alignment; r.PositionOffset = new Vector2(3, 4); r.inposition = new Vector2(-7, -8); }, width: 1081);
        stage.Frame();

        Assert.Equal(new Vector2(x, y), radar.inposition);
    }

    /// <summary>
    /// At 2.3 units a pixel, 100 units along x come out 43.48 pixels right of the centre. The same
    /// distance along z is negative on screen, because screen y grows downward.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 100 / 2.3f, 0)]
    [InlineData(0, 0, 100, 0, -100 / 2.3f)]
    [InlineData(0, 55, 0, 0, 0)]
    public void World_plus_x_maps_right_of_the_centre_plus_z_above_it_and_height_not_at_all(float dx, float dy, float dz, float right, float down)
    {
        var (stage, radar) = Radar(r => r.PositionAlignment = Alignment.LeftTop);
        stage.Frame();
        // The offsets are added to the player's own position, so the expected values do not depend
        // on where the player stands.
        var player = radar.Player!.Position;

        var v = radar.ConvertToNavPosition(player + new Vector3(dx, dy, dz));

        var centre = radar.inposition + new Vector2(115, 115);
        Assert.Equal(centre.X + right, v.X, 3);
        Assert.Equal(centre.Y + down, v.Y, 3);
    }

    /// <summary>
    /// Range and fit are separate limits. 100 along and 200 up is 223.6 units away, inside 230. The
    /// wide blip counts with half its full 60 pixels: at 150 units it reaches 65 + 30 = 95 pixels,
    /// within the radius of 115, but at 200 it reaches 87 + 30 = 117.
    /// </summary>
    [Theory]
    [InlineData(100, 0, "small", true)]
    [InlineData(229, 0, "small", true)]
    [InlineData(231, 0, "small", false)]
    [InlineData(100, 200, "small", true)]
    [InlineData(100, 220, "small", false)]
    [InlineData(150, 0, "wide", true)]
    [InlineData(200, 0, "wide", false)]
    public void A_blip_shows_only_within_range_in_three_dimensions_and_wholly_inside_the_circle(float distance, float height, string blip, bool shown)
    {
        var picture = blip == "small" ? SmallBlip : WideBlip;
        var (stage, _) = Radar(r => r.Navtexture = [picture], targets: [new Vector3(distance, height, 0)]);
        DrawingFrame(stage);

        // Beyond 230 units nothing shows, height counted (100 along and 220 up is 242 away); a 60-pixel blip
        // 200 / 2.3 pixels out would cross the circle's edge.
        Assert.Equal(shown ? 1 : 0, stage.PicturesDrawn(picture));
    }

    /// <summary>
    /// A blip's width is its picture's width divided by the scale, capped at the picture's width:
    /// 20 / 2.3 gives 8.7 pixels, while 20 / 0.5 would give 40 and stays at 20.
    /// </summary>
    [Theory]
    [InlineData(2.3f, 20 / 2.3f)]
    [InlineData(0.5f, 20)]
    public void A_blip_is_never_drawn_larger_than_its_own_pixels(float scale, float width)
    {
        var (stage, radar) = Radar(r => r.Navtexture = [SmallBlip], targets: [new Vector3(10, 0, 0)]);
        stage.Frame();
        // Set after a first frame, so that nothing done at the radar's start can overwrite the
        // scale under test.
        radar.Scale = scale;
        DrawingFrame(stage);

        Assert.Equal(width, stage.Only(SmallBlip).Rect.Width, 3);
    }

    [Fact]
    public void Without_a_background_nothing_is_drawn_and_with_show_off_only_the_background()
    {
        var (bare, _) = Radar(r => { r.NavBG = null; r.Navtexture = [SmallBlip]; }, targets: [new Vector3(10, 0, 0)]);
        DrawingFrame(bare);
        Assert.Equal(0, bare.Drawn.Length);

        // With Show off the target is in range and has a picture, yet the 8-pixel face, stretched
        // to the full 230, is the single command.
        var (quiet, radar) = Radar(r => { r.Show = false; r.Navtexture = [SmallBlip]; }, targets: [new Vector3(10, 0, 0)]);
        DrawingFrame(quiet);
        Assert.Equal(1, quiet.Drawn.Length);
        Assert.Equal(new Rect(radar.inposition.X, radar.inposition.Y, 230, 230), quiet.Only(Face).Rect);
    }

    [Fact]
    public void Once_a_radar_has_started_it_draws_nothing_more()
    {
        // The switch is static and outlives a test, so it is set to true here to prove that the
        // start itself puts it back to false.
        RadarSystemss.radaroff = true;
        var (stage, radar) = Radar(r => r.Navtexture = [SmallBlip], targets: [new Vector3(10, 0, 0)]);
        stage.Frame();

        Assert.False(RadarSystemss.radaroff);
        Assert.Equal((230f, 2.3f), (radar.Size, radar.Scale));
        Assert.Equal(0, stage.Drawn.Length);
    }

    /// <summary>
    /// Targets are placed in world coordinates, so the expected offsets hold with the player at the
    /// origin. The blips are compared in the order the targets were created.
    /// </summary>
    [Fact]
    public void While_drawing_it_shows_the_background_a_blip_where_each_target_is_and_a_compass_in_the_middle()
    {
        var (stage, radar) = Radar(r => r.Navtexture = [SmallBlip], targets: [new Vector3(23, 0, 0), new Vector3(-23, 0, 46)]);
        DrawingFrame(stage);

        Assert.Equal(1, stage.PicturesDrawn(Face));
        var centre = radar.inposition + new Vector2(115, 115);
        // The centres are rounded to three decimals because dividing by 2.3 leaves small float
        // errors that an exact comparison would reject.
        var blips = stage.Drawn.ToArray().Where(c => c.Picture == SmallBlip).Select(c => c.Rect.Center - centre);
        // 2.3 units a pixel: one target 10 pixels right, the other 10 left and 20 up.
        Assert.Equal([new Vector2(10, 0), new Vector2(-10, -20)], blips.Select(v => new Vector2(MathF.Round(v.X, 3), MathF.Round(v.Y, 3))));
        Assert.Equal(new Rect(centre.X - 10, centre.Y - 15, 20, 30), stage.Only(Compass).Rect);
    }

    [Theory]
    [InlineData(true, -30, 0)]
    [InlineData(false, 0, 30)]
    public void With_the_map_turning_the_blips_turn_against_the_heading_and_the_compass_stays_upright_else_the_compass_turns_with_it(
        bool mapRotation, float blipDegrees, float compassDegrees)
    {
        var (stage, radar) = Radar(r => { r.Navtexture = [SmallBlip]; r.MapRotation = mapRotation; }, targets: [new Vector3(10, 0, 0)]);
        // The heading comes from the radar's own transform. At 30 degrees a turning map carries
        // the blips 30 degrees anticlockwise; a fixed map leaves them and turns the compass 30
        // degrees clockwise.
        radar.Transform.Rotation = Rotations.FromHeading(30);
        DrawingFrame(stage);

        // Screen y is down: a positive turn is clockwise on screen.
        var centre = radar.inposition + new Vector2(115, 115);
        Assert.Equal(blipDegrees, TurnAround(stage.Only(SmallBlip).Transform, centre), 2);
        Assert.Equal(compassDegrees, TurnAround(stage.Only(Compass).Transform, centre), 2);
    }

    [Fact]
    public void Blips_and_compass_take_the_tint_colour_with_the_radar_alpha_and_the_background_is_drawn_untinted()
    {
        var (stage, _) = Radar(r => { r.Navtexture = [SmallBlip]; r.ColorMult = new Vector4(0.2f, 0.4f, 0.6f, 0.9f); }, targets: [new Vector3(10, 0, 0)]);
        DrawingFrame(stage);

        // The tint gives its red, green and blue, but its alpha of 0.9 is not used: the radar's
        // own 0.5 takes its place.
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 0.5f), stage.Only(SmallBlip).Colour);
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 0.5f), stage.Only(Compass).Colour);
        Assert.Equal(Vector4.One, stage.Only(Face).Colour);
    }

    // How far a drawing transform turns what it draws, in degrees, and that it turns it about the centre.
    static float TurnAround(Matrix3x2 transform, Vector2 centre)
    {
        // The centre must map onto itself, or the angle measured below would belong to a turn
        // about some other point.
        Assert.True(Vector2.Distance(Vector2.Transform(centre, transform), centre) < 1e-3f);
        // Follows a point one pixel right of the centre. A turn of 30 degrees moves it to about
        // (0.87, 0.5), and Atan2 reads 30 back from that.
        var arm = Vector2.Transform(centre + Vector2.UnitX, transform) - centre;
        return MathF.Atan2(arm.Y, arm.X) * 180 / MathF.PI;
    }

    // The radar's start turns the drawing off; these frames come after it, with the switch on again.
    static void DrawingFrame(Stage stage)
    {
        // This frame lets the start run. If the switch were set before it, the start would clear
        // it and the next frame would draw nothing. Despite its name, true is the value that lets
        // the radar draw.
        stage.Frame();
        RadarSystemss.radaroff = true;
        stage.Frame();
    }

    /// <summary>
    /// Null targets mean none. The tune callback runs last, after the defaults and the targets but
    /// before any frame, so it can replace each setting, even with null. The bottom right alignment
    /// applies unless a test changes it.
    /// </summary>
    static (Stage, RadarSystemss) Radar(Action<RadarSystemss> tune, int width = 1280, Vector3[]? targets = null)
    {
        RadarSystemss? radar = null;
        var stage = Stage.Build(w =>
        {
            radar = w.Create("radar").Add(new RadarSystemss { NavBG = Face, NavCompass = Compass, EnemyTag = ["enemy"], PositionAlignment = Alignment.RightBot });
            foreach (var at in targets ?? [])
            {
                var target = w.Create("target");
                // The tag has to match the radar's EnemyTag, or the target gets no blip.
                target.Tag = "enemy";
                target.Transform.Position = at;
            }
            tune(radar);
        }, width: width);
        return (stage, radar!);
    }
}
