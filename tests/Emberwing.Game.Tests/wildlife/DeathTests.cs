/*
 * Checks what follows when an animal loses its hit points: the kill, the score, the corpse and its
 * pose. The tests reach a kill by calling Dead directly, by setting hp and running a frame, or
 * through ApplyDamage. floatinghealth keeps a health count of its own and is tested apart from
 * DamageManager. The pose test needs no level: it builds two bare object trees and copies one onto
 * the other.
 */
using System.Numerics;
using System.Text.Json;
using Emberwing.Engine;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Wildlife;

public class DeathTests
{
    [Fact]
    public void Dead_runs_once_with_one_corpse_and_one_flushed_score_of_twenty()
    {
        // With a directory of its own the test can read the stored file itself, which shows that
        // the score reached the disk and not just memory.
        var dir = Directory.CreateTempSubdirectory("wildlife").FullName;
        var hunt = Hunt.Start(dir);
        var map = hunt.Run.Named("miniMap").Add<Minimap>();
        map.AddMarker(hunt.Animal, Vector4.One);

        hunt.Death.Dead(0);
        // If the second call were not ignored, there would be two corpses and a score of 40.
        hunt.Death.Dead(0);

        Assert.Equal(1, hunt.Corpses);
        Assert.Equal(20, hunt.Attack.scorescounter);
        using (var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, PrefStore.FileName))))
            Assert.Equal(20, stored.RootElement.GetProperty("score").GetInt32());
        Assert.False(hunt.Animal.ActiveSelf);
        Assert.False(map.HasMarker(hunt.Animal));

        // Death only deactivates the animal at first. By 3.1 seconds both it and its corpse must
        // be gone from the world.
        hunt.Run.Seconds(3.1);
        Assert.False(hunt.Animal.Exists);
        Assert.Equal(0, hunt.Corpses);
    }

    /// <summary>
    /// Hunt supplies one corpse, so 0 is the sole valid index and these are its neighbours on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Dead_with_an_index_outside_the_corpses_does_nothing(int suffix)
    {
        var hunt = Hunt.Start();
        hunt.Death.Dead(suffix);

        Assert.False(hunt.Death.dead);
        Assert.True(hunt.Animal.ActiveSelf);
        Assert.Equal(0, hunt.Run.Store.Read("score"));
    }

    /// <summary>
    /// The limit is inclusive: exactly 100 kills, while 100.5 survives the frame.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(100.5f, false)]
    [InlineData(-5f, true)]
    public void Hit_points_of_a_hundred_or_less_kill_the_animal_in_that_frame(float hp, bool dies)
    {
        var hunt = Hunt.Start();
        hunt.Death.hp = hp;
        hunt.Run.Frame();

        Assert.Equal(dies, hunt.Death.dead);
        Assert.Equal(dies ? 1 : 0, hunt.Corpses);
        Assert.Equal(dies ? 20 : 0, hunt.Run.Store.Read("score"));
    }

    [Fact]
    public void Damage_lowers_hp_until_it_is_used_up_and_then_changes_nothing()
    {
        var hunt = Hunt.Start();
        hunt.Death.hp = 50;
        // No frame runs before this hit, because an hp of 50 would already kill the animal in one.
        // 50 - 60 gives -10, with no clamp at zero.
        hunt.Death.ApplyDamage(60, Axes.Right, 0);
        Assert.Equal(-10, hunt.Death.hp);
        Assert.True(hunt.Death.dead);

        // The animal is dead, so hp must not fall to -70 and the stored direction must stay that
        // of the killing hit.
        hunt.Death.ApplyDamage(60, Axes.Up);
        Assert.Equal(-10, hunt.Death.hp);
        Assert.Equal(Axes.Right, hunt.Death.velositydamage);
    }

    [Fact]
    public void A_hit_past_the_remaining_health_leaves_it_negative_and_the_bar_empty()
    {
        var hunt = Hunt.Start();
        hunt.Hits.Hit(45);
        // 60 - 45 leaves 15, and 15 / 60 fills a quarter of the bar. The next hit gives 15 - 45 =
        // -30, where the bar stops at zero but the count does not.
        Assert.Equal(0.25f, hunt.Hits.healthBar!.FillAmount, 4);

        hunt.Hits.Hit(45);
        Assert.Equal(-30, hunt.Hits.health);
        Assert.Equal(0, hunt.Hits.healthBar.FillAmount);
    }

    [Fact]
    public void The_pose_is_copied_child_by_child_of_the_same_name_and_scale_is_left_alone()
    {
        var world = new World();
        var src = Tree(world, "animal", ("Body", new Vector3(0, 1, 0)), ("Leg", new Vector3(1, 0, 0)));
        src.Transform.Position = new Vector3(5, 0, 5);
        src.Transform.Rotation = Rotations.FromHeading(90);
        src.Transform.Find("Body")!.LocalRotation = Rotations.AxisAngle(Axes.Right, 30);
        src.Transform.Find("Body")!.Find("Head")!.LocalPosition = new Vector3(0, 0, 2);
        // "Leg" exists only in the source and "Tail" only here, so the copy meets a name without a
        // partner on both sides.
        var dst = Tree(world, "corpse", ("Body", Vector3.Zero), ("Tail", new Vector3(0, 0, -3)));
        dst.Transform.LocalScale = new Vector3(2);

        new DamageManager().CopyTransformsRecurse(src.Transform, dst);

        foreach (var path in new[] { "Body", "Body/Head" })
        {
            var (from, to) = (Find(src, path), Find(dst, path));
            Assert.True(Vector3.Distance(from.Position, to.Position) < 1e-4f, path);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(from.Rotation, to.Rotation)) > 0.9999f, path);
        }
        Assert.Equal(new Vector3(0, 0, -3), dst.Transform.Find("Tail")!.LocalPosition);
        Assert.Equal(new Vector3(2), dst.Transform.LocalScale);
    }

    // A root with two children, each with a "Head" child.
    static SceneObject Tree(World world, string name, params (string Name, Vector3 At)[] children)
    {
        var root = world.Create(name);
        foreach (var (child, at) in children)
        {
            var c = world.Create(child, root.Transform);
            c.Transform.LocalPosition = at;
            world.Create("Head", c.Transform);
        }
        return root;
    }

    static Transform Find(SceneObject root, string path) =>
        path.Split('/').Aggregate(root.Transform, (t, name) => t.Find(name)!);
}
