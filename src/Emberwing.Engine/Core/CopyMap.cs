namespace Emberwing.Engine;

/// <summary>Pairs each object and component of a copied hierarchy with its counterpart in the copy.</summary>
public sealed class CopyMap
{
    readonly Dictionary<object, object> pairs = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => pairs[original] = copy;

    /// <summary>The copy's counterpart of a reference inside the copied hierarchy; any other reference unchanged.</summary>
    public T Remap<T>(T value) where T : class =>
        pairs.TryGetValue(value, out var mapped) && mapped is T t ? t : value;

    internal object? RemapObject(object? value) =>
        value != null && pairs.TryGetValue(value, out var mapped) ? mapped : value;
}
