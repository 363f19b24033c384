using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class DrawPassTests
{
    static MeshRenderer Still(float fade = 1, bool casts = false) =>
        new Node("Counter").Add(new MeshRenderer(new Mesh([], [])) { StandsStill = true, Fade = fade, CastsShadow = casts });

    // A counter that has faded stays out of the kept scenery, fading or not, until the scenery is drawn anew; its shadow stays.
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(1f, true, false)]
    [InlineData(0.5f, true, false)]
    public void AStillThingIsKeptOnlyWhileItNeitherFadesNorStandsApart(float fade, bool apart, bool kept)
    {
        var counter = Still(fade, casts: true);
        HashSet<MeshRenderer> drawnApart = apart ? [counter] : [];

        Assert.Equal(kept, DrawPass.Still.Takes(counter, drawnApart));
        Assert.Equal(!kept, DrawPass.Moving.Takes(counter, drawnApart));
        Assert.True(DrawPass.Casters.Takes(counter, drawnApart));
    }

    // Swaying scenery leaves the kept picture while the wind bends it, as a fading thing does; calm and unfaded, it may rejoin.
    [Theory]
    [InlineData(1f, true, 0.5f, true)]
    [InlineData(1f, true, 0f, false)]
    [InlineData(1f, false, 0.5f, false)]
    [InlineData(0.5f, false, 0f, true)]
    public void AStillThingGoesApartWhileItFadesOrTheWindBendsIt(float fade, bool sways, float wind, bool apart)
    {
        var tree = new Node("Tree").Add(new MeshRenderer(new Mesh([], []) { Sways = sways ? [] : null }) { StandsStill = true, Fade = fade });
        try
        {
            Wind.Strength = wind;
            Assert.Equal(apart, tree.GoesApart());
        }
        finally
        {
            Wind.Strength = 0;
        }
    }
}
