/*
 * Checks that the dragon's grounded flag and the stick together pick one movement clip. The
 * fixture sets the dragon at a height, the stick is held for a few frames, and the flag and the
 * playing clips are read back.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;

namespace Emberwing.Game.Tests.Player;

public class GroundFlagTests
{
    /// <summary>
    /// Only the forward axis counts as moving: pushing sideways keeps the idle clip, and pulling
    /// back still runs. A flyer at height 0 uses the ground clips.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, true, DragonClips.IdleGround)]
    [InlineData(false, 0, 0, 1, true, DragonClips.Run)]
    [InlineData(false, 0, 1, 0, true, DragonClips.IdleGround)]
    [InlineData(true, 0, 0, 0, true, DragonClips.IdleGround)]
    [InlineData(true, 0, 0, -1, true, DragonClips.Run)]
    [InlineData(true, 30, 0, 0, false, DragonClips.IdleAir)]
    [InlineData(true, 30, 0, 1, false, DragonClips.Fly)]
    [InlineData(true, 30, -1, 0, false, DragonClips.IdleAir)]
    public void The_ground_flag_and_the_stick_choose_the_clip(bool flying, float height, float h, float v, bool grounded, string clip)
    {
        var f = DragonFixture.Start(flying, height);
        f.Input.Stick = new Vector2(h, v);

        f.Frames(3);

        Assert.Equal(grounded, f.Animation.grounded);
        var clips = f.Dragon.Get<ClipSet>()!;
        Assert.True(clips.IsPlaying(clip), $"{clip} does not play");
        // Goes through the other three clips, since an old clip left running would pass the check
        // above.
        foreach (var other in new[] { DragonClips.Run, DragonClips.Fly, DragonClips.IdleGround, DragonClips.IdleAir })
            if (other != clip) Assert.False(clips.IsPlaying(other), $"{other} plays as well");
    }

    [Fact]
    public void A_ground_dragon_never_leaves_the_ground_even_when_it_is_lifted()
    {
        // A flyer at such a height would lose the flag and its gravity; a ground dragon keeps
        // both.
        var f = DragonFixture.Start(height: 20);
        f.Frame();
        Assert.True(f.Animation.grounded);
        Assert.True(f.Dragon.Get<RigidBody>()!.UseGravity);
    }
}
