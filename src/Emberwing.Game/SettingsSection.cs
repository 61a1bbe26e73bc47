using System.Globalization;
using System.Text.Json;
using Emberwing.Engine;

namespace Emberwing.Game;

/// <summary>
/// One section of settings.json in the data folder. A missing file or key gives the built-in default; a file that
/// cannot be read, a section that is not an object or a value of the wrong kind is reported in the log and its
/// default used, without touching the rest.
/// </summary>
sealed class SettingsSection
{
    readonly World world;
    readonly string where;
    readonly JsonElement? values;

    SettingsSection(World world, string where, JsonElement? values) => (this.world, this.where, this.values) = (world, where, values);

    public static SettingsSection Read(World world, string name) =>
        SettingsFile.Section(world.DataDir, world.Log, name, $"the built-in {name} settings") is { } section
            ? new(world, $"{SettingsFile.PathIn(world.DataDir!)}: \"{name}", section)
            : new(world, name, null);

    public bool Bool(string key, bool fallback) =>
        Value(key) is { } v && (v.ValueKind is JsonValueKind.True or JsonValueKind.False) ? v.GetBoolean() : Fallback(key, fallback, "true or false");

    public string Text(string key, string fallback) =>
        Value(key) is { ValueKind: JsonValueKind.String } v ? v.GetString()! : Fallback(key, fallback, "a text");

    public float Number(string key, float fallback, float min, float max) =>
        Value(key) is { ValueKind: JsonValueKind.Number } v && v.TryGetSingle(out var n) && n >= min && n <= max
            ? n : Fallback(key, fallback, $"a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");

    public T Choice<T>(string key, T fallback) where T : struct, Enum =>
        Value(key) is { ValueKind: JsonValueKind.String } v && Enum.TryParse<T>(v.GetString(), ignoreCase: false, out var c) && Enum.IsDefined(c)
            ? c : Fallback(key, fallback, "one of " + string.Join(", ", Enum.GetNames<T>()));

    public IReadOnlyList<string> Texts(string key, IReadOnlyList<string> fallback) =>
        Value(key) is { ValueKind: JsonValueKind.Array } v && v.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String)
            ? [.. v.EnumerateArray().Select(e => e.GetString()!)] : Fallback(key, fallback, "a list of texts");

    /// <summary>An object inside this section, read the same way.</summary>
    public SettingsSection Part(string key)
    {
        if (Value(key) is { ValueKind: JsonValueKind.Object } v) return new(world, $"{where}.{key}", v);
        return Fallback<SettingsSection>(key, new(world, key, null), "an object");
    }

    public override string ToString() => "the built-in settings";

    /// <summary>Present, absent keys stay silent; a present key of the wrong kind is reported as it falls back.</summary>
    JsonElement? Value(string key)
    {
        if (values is not { } section || !section.TryGetProperty(key, out var v)) return null;
        return v;
    }

    T Fallback<T>(string key, T fallback, string expected)
    {
        if (values is { } section && section.TryGetProperty(key, out _))
            world.Log.Warn($"{where}.{key}\" is not {expected}; using {(fallback is string or not System.Collections.IEnumerable ? fallback : "the built-in list")}");
        return fallback;
    }
}
