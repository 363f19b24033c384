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
        HashSet<Component> drawnApart = apart ? [counter] : [];

        Assert.Equal(kept, DrawPass.Still.Takes(counter, drawnApart));
        Assert.Equal(!kept, DrawPass.Moving.Takes(counter, drawnApart));
        Assert.True(DrawPass.Casters.Takes(counter, drawnApart));
    }

    // A see-through thing would hide what moves behind it if it were kept; a coat on the scenery, such as snow, has nothing behind.
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(0.5f, true, true)]
    [InlineData(0f, true, true)]
    public void ASeeThroughStillThingIsKeptOnlyWhenItCoatsTheScenery(float alpha, bool coats, bool kept)
    {
        var snow = new Node("Snow").Add(new MeshRenderer(new Mesh([], [])) { StandsStill = true, Tint = Color.White.Alpha(alpha), CoatsScenery = coats });

        Assert.Equal((kept, !kept), (DrawPass.Still.Takes(snow), DrawPass.Moving.Takes(snow)));
    }

    // Swaying scenery leaves the kept picture while the wind bends it, as a fading thing does; calm and unfaded, it may rejoin.
    // Bent, it is lit as what moves is, as it was before it stood apart; kept apart once calm, it is lit as the kept picture.
    [Theory]
    [InlineData(1f, true, 0.5f, false, true, false)]
    [InlineData(1f, true, 0.5f, true, true, false)]
    [InlineData(1f, true, 0f, true, false, true)]
    [InlineData(1f, true, 0f, false, false, false)]
    [InlineData(1f, false, 0.5f, false, false, false)]
    [InlineData(0.5f, false, 0f, false, true, true)]
    public void AStillThingGoesApartWhileItFadesOrTheWindBendsIt(float fade, bool sways, float wind, bool standsApart, bool goesApart, bool litAsKept)
    {
        var tree = new Node("Tree").Add(new MeshRenderer(new Mesh([], []) { Sways = sways ? [] : null }) { StandsStill = true, Fade = fade });
        HashSet<Component> apart = standsApart ? [tree] : [];
        try
        {
            Wind.Strength = wind;
            Assert.Equal((goesApart, litAsKept), (tree.GoesApart(), tree.LitAsKept(apart)));
        }
        finally
        {
            Wind.Strength = 0;
        }
    }

    // A halo said to stand still that was seen to move, as one in a paw, is drawn with what moves rather than kept.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AStillSpriteIsKeptUnlessItStandsApart(bool apart, bool kept)
    {
        var halo = new Node("Glow").Add(new WorldSprite(new VectorSprite("glow", new Vector2(8), ""), Vector2.One) { StandsStill = true });
        HashSet<Component> drawnApart = apart ? [halo] : [];

        Assert.Equal((kept, !kept), (DrawPass.Still.Takes(halo, drawnApart), DrawPass.Moving.Takes(halo, drawnApart)));
    }
}
