/*
 * Gives tests the texts of a world's recorded analytics events.
 */
using Emberwing.Engine;
using Emberwing.Sdk.Analytics;

namespace Emberwing.Game.Tests.Support;

static class DesignEvents
{
    public static IReadOnlyList<string> Texts(World world) => [.. AnalyticsRecorder.For(world).Events.Select(e => e.Text)];
}
