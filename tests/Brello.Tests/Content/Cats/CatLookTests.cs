namespace Brello.Tests.Content.Cats;

public class CatLookTests
{
    public static TheoryData<string> Coats => [.. CatLook.All.Select(look => look.Name)];

    static HashSet<uint> ColoursOf(params Mesh[] meshes) => [.. meshes.SelectMany(mesh => mesh.Vertices).Select(vertex => vertex.Color & 0xFFFFFF)];

    static uint Rgb(Color color) => color.Packed & 0xFFFFFF;

    /// <summary>A coat told apart only by its colour would be lost among the others at a bar's distance.</summary>
    [Theory]
    [MemberData(nameof(Coats))]
    public void EveryCoatWearsAMarkingOnItsFrontOrItsHead(string coat)
    {
        var look = CatLook.Named(coat);
        var colours = ColoursOf(CatBody.Head(look), CatBody.Torso(look), CatBody.Tail(look), CatFace.Of(look, CatEyes.Open, CatMouth.Smile));
        Assert.Contains(Rgb(look.Marks), colours);
        // A tuxedo is marked by its white shirt, in the colour of its bib.
        if (look.Pattern != CatPattern.Tuxedo)
            Assert.NotEqual(Rgb(look.Fur), Rgb(look.Marks));
    }

    [Fact]
    public void CoatsOfOneColourDifferInPattern()
    {
        var (ginger, tiger) = (CatLook.Named("ginger"), CatLook.Named("tiger"));
        var (snow, frost) = (CatLook.Named("snow"), CatLook.Named("frost"));
        Assert.NotEqual(ginger.Pattern, tiger.Pattern);
        Assert.NotEqual(snow.Pattern, frost.Pattern);

        // A tiger's stripes run down its limbs; a tabby's legs are bare.
        Assert.Contains(Rgb(tiger.Marks), ColoursOf(CatBody.Arm(tiger), CatBody.Leg(tiger)));
        Assert.DoesNotContain(Rgb(ginger.Marks), ColoursOf(CatBody.Arm(ginger), CatBody.Leg(ginger)));
    }

    [Fact]
    public void AVanHasOddEyes()
    {
        var snow = CatLook.Named("snow");
        var face = ColoursOf(CatFace.Of(snow, CatEyes.Open, CatMouth.Smile));
        Assert.Contains(Rgb(snow.Eyes), face);
        Assert.Contains(Rgb(snow.Accent!.Value), face);
    }
}
