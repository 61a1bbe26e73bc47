/*
 * Checks how ResourceRegistry finds content by path and type, using one set of entries registered
 * out of alphabetical order, with near misses among them.
 */
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Device;

public class ResourceRegistryTests
{
    static ResourceRegistry Registry()
    {
        var registry = new ResourceRegistry();
        registry.Register("Sprites/b", new Picture("b", 1, 1));
        // Starts with the same letters as the folder "Sprites" but lies outside it, which catches
        // a plain prefix comparison.
        registry.Register("SpritesOld/x", new Picture("x", 1, 1));
        registry.Register("Sprites/a", new Picture("a", 1, 1));
        registry.Register("Sprites/notes", "not a picture");
        registry.Register("Sprites/deep/c", new Picture("c", 1, 1));
        return registry;
    }

    [Fact]
    public void A_folder_loads_everything_of_the_type_below_it_in_registration_order()
    {
        var names = Registry().LoadAll<Picture>("Sprites").Select(p => p.Name);
        // The order b, a, c is that of registration, and "c" shows that nested folders are
        // included.
        Assert.Equal(["b", "a", "c"], names);
    }

    [Fact]
    public void A_path_loads_its_content_and_nothing_when_absent_or_of_another_type()
    {
        var registry = Registry();
        Assert.Equal("a", registry.Load<Picture>("Sprites/a")?.Name);
        // Content of another type gives null, just like a missing path, and not a cast error.
        Assert.Null(registry.Load<Picture>("Sprites/notes"));
        Assert.Null(registry.Load<Picture>("Sprites/missing"));
    }

    [Fact]
    public void Registering_a_path_again_replaces_it_in_its_place()
    {
        var registry = Registry();
        registry.Register("Sprites/b", new Picture("b2", 1, 1));
        // The replacement keeps the first place, and a trailing slash names the same folder.
        Assert.Equal(["b2", "a", "c"], registry.LoadAll<Picture>("Sprites/").Select(p => p.Name));
    }
}
