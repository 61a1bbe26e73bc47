/*
 * Clones a template in two passes: CopyObject recreates the tree of objects and components, noting
 * each original and its counterpart in a CopyMap, and only then does CopyFields fill in the
 * component fields through that map. The order matters because a field may refer to an object that
 * comes later in the tree. Both passes run inside the world's quiet build, and the copy is brought
 * to life after it, if asked.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Emberwing.Engine;

/// <summary>
/// Copies a hierarchy with its components and their field values. References into the copied hierarchy are
/// remapped to the copy; arrays, lists and dictionaries get containers of their own; anything else is shared.
/// </summary>
static class Copier
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static SceneObject Copy(World world, SceneObject template, Transform? parent, bool start = true)
    {
        var map = new CopyMap();
        var pairs = new List<(Component Original, Component Copy)>();
        world.BeginQuietBuild();
        SceneObject root;
        try
        {
            root = CopyObject(world, template, parent, map, pairs);
            if (parent == null)
            {
                // With no parent, local values are world values, so a template standing under a
                // parent is copied to where it stands. Scale stays the template's local one.
                root.Transform.LocalPosition = template.Transform.Position;
                root.Transform.LocalRotation = template.Transform.Rotation;
            }
            foreach (var (original, copy) in pairs) CopyFields(original, copy, map);
            // A separate loop, so that each hook finds the fields of the whole copy already filled
            // in.
            foreach (var (original, copy) in pairs) copy.OnCopied(original, map);
        }
        finally
        {
            // Ends the quiet build even when a constructor or a hook throws, so the world is not
            // left in it.
            world.EndQuietBuild();
        }
        if (start) world.BringToLife(root, start: true);
        return root;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Trimming.OwnTypesKeptWhole)]
    static SceneObject CopyObject(World world, SceneObject source, Transform? parent, CopyMap map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(world, source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        foreach (var c in source.Components)
        {
            var clone = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be copied"));
            copy.Add(clone);
            // Has to follow Add: the Enabled setter reaches the world through the owner and throws
            // on an unattached component.
            if (!c.Enabled) clone.Enabled = false;
            map.Add(c, clone);
            pairs.Add((c, clone));
        }
        foreach (var child in source.Transform.Children) CopyObject(world, child.Object, copy.Transform, map, pairs);
        return copy;
    }

    static void CopyFields(Component source, Component target, CopyMap map)
    {
        // Replaces whatever the constructor put in these fields, readonly ones included.
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Trimming.OwnTypesKeptWhole)]
    static object? CopyValue(object? value, CopyMap map)
    {
        switch (value)
        {
            case null or string: return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            case IDictionary dictionary when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dictionary) copy[e.Key] = CopyValue(e.Value, map);
                return copy;
            }
            // A boxed struct finds no match, as the map compares by reference, so it carries over
            // by value with the references inside it unchanged.
            default: return map.RemapObject(value);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Trimming.OwnTypesKeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Trimming.OwnTypesKeptWhole)]
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var known)) return known;
            var fields = new List<FieldInfo>();
            // Reflection returns a base class's private fields only when asked for that class, so
            // the walk goes type by type: for B : A : Component, B's fields, then A's. Stopping
            // short of Component keeps the owner, the enabled flag and the life-cycle flags out of
            // the copy.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    fields.Add(f);
            return FieldCache[type] = [.. fields];
        }
    }
}
