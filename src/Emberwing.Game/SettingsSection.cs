using System.Globalization;
using System.Text.Json;
using Emberwing.Engine;

namespace Emberwing.Game;

/// <summary>
/// One section of settings.json, as its reader asks for it key by key. A missing key gives the built-in default;
/// a value of the wrong kind is reported once and its default used, without touching the rest. Each key asked for
/// becomes known to the file, which names the keys that no reader asked for (<see cref="SettingsFile.ReportUnknown"/>).
/// </summary>
public sealed class SettingsSection
{
    readonly SettingsFile file;
    readonly string name;
    readonly JsonElement? values;

    SettingsSection(SettingsFile file, string name, JsonElement? values) => (this.file, this.name, this.values) = (file, name, values);

    public static SettingsSection Read(World world, string name)
    {
        var section = world.Settings.Section(name);
        if (section is { ValueKind: not JsonValueKind.Object })
        {
            world.Settings.Warn(name, $"is not an object of settings; using the built-in {name} settings");
            section = null;
        }
        return new(world.Settings, name, section);
    }

    public bool Bool(string key, bool fallback) =>
        Value(key) is { ValueKind: JsonValueKind.True or JsonValueKind.False } v ? v.GetBoolean() : Fallback(key, fallback, "true or false");

    /// <summary>A text, and one that <paramref name="valid"/> takes when given.</summary>
    public string Text(string key, string fallback, Func<string, bool>? valid = null, string expected = "a text") =>
        Value(key) is { ValueKind: JsonValueKind.String } v && v.GetString() is { } text && (valid == null || valid(text))
            ? text : Fallback(key, fallback, expected);

    public float Number(string key, float fallback, float min, float max) =>
        Value(key) is { ValueKind: JsonValueKind.Number } v && v.TryGetSingle(out var n) && n >= min && n <= max
            ? n : Fallback(key, fallback, $"a number from {Format(min)} to {Format(max)}");

    /// <summary>A number, or <paramref name="word"/> for none (null), as when the key is missing.</summary>
    public float? NumberOr(string word, string key, float min, float max) => Value(key) switch
    {
        null => null,
        { ValueKind: JsonValueKind.String } v when v.ValueEquals(word) => null,
        { ValueKind: JsonValueKind.Number } v when v.TryGetSingle(out var n) && n >= min && n <= max => n,
        _ => Fallback<float?>(key, null, $"\"{word}\" or a number from {Format(min)} to {Format(max)}", $"\"{word}\""),
    };

    public int Integer(string key, int fallback, int min, int max) =>
        Value(key) is { ValueKind: JsonValueKind.Number } v && v.TryGetInt32(out var n) && n >= min && n <= max
            ? n : Fallback(key, fallback, $"a whole number from {Format(min)} to {Format(max)}");

    /// <summary>One of the values of <typeparamref name="T"/>, by its name in the file exactly (its C# name unless <paramref name="nameOf"/> says otherwise).</summary>
    public T Choice<T>(string key, T fallback, Func<T, string>? nameOf = null) where T : struct, Enum
    {
        nameOf ??= static c => c.ToString();
        if (Value(key) is { ValueKind: JsonValueKind.String } v)
            foreach (var choice in Enum.GetValues<T>())
                if (v.ValueEquals(nameOf(choice))) return choice;
        return Fallback(key, fallback, "one of " + string.Join(", ", Enum.GetValues<T>().Select(c => $"\"{nameOf(c)}\"")), $"\"{nameOf(fallback)}\"");
    }

    public IReadOnlyList<string> Texts(string key, IReadOnlyList<string> fallback) =>
        Value(key) is { ValueKind: JsonValueKind.Array } v && v.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String)
            ? [.. v.EnumerateArray().Select(e => e.GetString()!)] : Fallback(key, fallback, "a list of texts", "the built-in list");

    /// <summary>An object inside this section, read the same way.</summary>
    public SettingsSection Part(string key)
    {
        var part = $"{name}.{key}";
        return Value(key, asObject: true) is { ValueKind: JsonValueKind.Object } v
            ? new(file, part, v)
            : Fallback(key, new SettingsSection(file, part, null), "an object", $"the built-in {part} settings");
    }

    JsonElement? Value(string key, bool asObject = false)
    {
        file.Asked($"{name}.{key}", asObject);
        return values is { } section && section.TryGetProperty(key, out var v) ? v : null;
    }

    /// <summary>An absent key stays silent; a present key of the wrong kind is reported as it falls back.</summary>
    T Fallback<T>(string key, T fallback, string expected, string? said = null)
    {
        if (values is { } section && section.TryGetProperty(key, out _))
            file.Warn($"{name}.{key}", $"is not {expected}; using {said ?? (fallback is bool b ? (b ? "true" : "false") : Convert.ToString(fallback, CultureInfo.InvariantCulture))}");
        return fallback;
    }

    static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
