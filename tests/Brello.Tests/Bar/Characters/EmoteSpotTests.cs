/*
 * Sets off a cat's heart and follows its particles for 80 steps, once with a neighbour's face two
 * units behind it and once with that face switched off. Each frame projects the face and the
 * particles through the main camera, which the constructor has to add first, and the largest
 * overlap is kept.
 */
using Brello.Content.Scenes.Bars;
using Brello.Playtest;

namespace Brello.Tests.Bar.Characters;

/// <summary>A cat's heart, with a neighbour's face behind where it would go off, seen along +z.</summary>
public sealed class EmoteSpotTests : IDisposable
{
    readonly Driver stage = new();

    public EmoteSpotTests() => stage.Stage.Root.AddChild("Eye", new Vector3(0, 0, -20)).Add(new Camera { Size = 10 });

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmoteGoesOffClearOfTheFacesBehindItAndOverItsCatWhenNoneIs(bool faceBehind)
    {
        var cat = stage.Stage.Root.AddChild("Customer");
        var heart = BarEffects.Floating(cat, "heart");
        var home = heart.Node.Position;
        var face = stage.Stage.Root.AddChild("Neighbour", home + new Vector3(0.3f, 0.4f, 2)).Add(new ClearZone(0.5f));
        face.SetActive(faceBehind);
        stage.Step();

        heart.SetActive(true);
        var camera = Camera.Main!;
        var (covered, views) = (0f, new List<ParticleView>());
        for (int frame = 0; frame < 80; frame++)
        {
            stage.Step();
            views.Clear();
            heart.Collect(views);
            foreach (var bit in views)
            {
                var both = face.OnScreen(camera).Intersect(Rect.Around(camera.WorldToScreen(bit.Position).XY(), bit.Size * camera.Zoom));
                // Each side is clamped before multiplying, as two negative sides would give a
                // positive area: -2 by -3 would count as 6.
                covered = MathF.Max(covered, MathF.Max(0, both.Width) * MathF.Max(0, both.Height));
            }
        }

        Assert.True(covered == 0 || !faceBehind, $"the heart covered {covered} square units of the face behind");
        float moved = Vector3.Distance(heart.Node.Position, home);
        // With no face behind, the heart must stay exactly at home; otherwise it must shift, but
        // by less than 2.5 units.
        Assert.True(faceBehind ? moved is > 0 and < 2.5f : moved == 0, $"the heart went off {moved} from over its cat");
    }
}
