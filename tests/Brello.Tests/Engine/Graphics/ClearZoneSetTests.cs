/*
 * Checks the zone set against a brute-force answer. Random zones are gathered once for a view
 * direction, then thousands of random points and sizes are weighed both by the set and by a loop
 * over all the zones.
 */
using Brello.Playtest;

namespace Brello.Tests.Engine.Graphics;

public sealed class ClearZoneSetTests : IDisposable
{
    readonly Driver stage = new();

    public void Dispose() => stage.Dispose();

    // The set weighs an effect only against the zones near it across the view: that must leave what weighing every zone leaves.
    [Fact]
    public void LeavesWhatEveryZoneWeighedAloneLeaves()
    {
        // The fixed seed gives the same zones and points on each run, so a failure can be
        // repeated.
        var random = new Random(7);
        Vector3 Anywhere() => new(random.NextSingle() * 12 - 6, random.NextSingle() * 6, random.NextSingle() * 12 - 6);
        var zones = Enumerable.Range(0, 60)
            .Select(i => stage.Stage.Root.AddChild($"Face {i}", Anywhere()).With(new ClearZone(0.2f + 0.4f * random.NextSingle())).Get<ClearZone>()!)
            .ToList();
        stage.Step();
        var forward = Vector3.Normalize(new Vector3(0.4f, -0.6f, 0.7f));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var set = new ClearZoneSet();
        set.Gather(forward, right);

        int faded = 0;
        for (int i = 0; i < 4000; i++)
        {
            var point = Anywhere();
            float size = 0.05f + random.NextSingle();
            // The strongest fade wins, starting from 1, which is no fade.
            float each = zones.Aggregate(1f, (keep, zone) => MathF.Min(keep, ClearZone.Keep(point, size, forward, zone.Center, zone.Radius)));
            Assert.Equal(each, set.Veil(point, size), 5);
            faded += each < 1 ? 1 : 0;
        }
        // Guards the comparison itself: were nearly all points clear or nearly all faded,
        // agreement would prove little.
        Assert.InRange(faded, 200, 3800);
    }
}
