using System.Globalization;
using System.Text.Json;

namespace Emberwing.Sdk.Analytics;

/// <summary>One design event: when it happened (UTC) and its text.</summary>
public readonly record struct DesignEvent(DateTime Time, string Text)
{
    /// <summary>{"time": "&lt;ISO 8601&gt;", "event": "&lt;text&gt;"}</summary>
    public string ToJsonLine()
    {
        var time = Time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        return $"{{\"time\": \"{JsonEncodedText.Encode(time)}\", \"event\": \"{JsonEncodedText.Encode(Text)}\"}}";
    }
}
