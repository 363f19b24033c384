namespace Brello.Playtest.Shots;

/// <summary>
/// Blue is the colour of an advert: a button with a blue face must say so with the advert's mark, so that no player
/// presses blue expecting a gift and gets an advert, or the other way round.
/// </summary>
public static class ColourCheck
{
    static readonly string[] Faces = ["button", "card", "disc", "circle"];
    static readonly Sprite Mark = Sprites.Get("advert");

    public static List<string> Problems()
    {
        var (_, targets, _) = LayoutCheck.Look();
        return [.. targets
            .Where(target => target.Node.Get<Image>() is { Sprite: { } face } && IsBlue(face))
            .Where(target => !target.Node.FindAll<Image>().Any(image => image.Sprite == Mark))
            .Select(target => $"{target.Node.Path} is blue, the colour of adverts, and shows no advert")];
    }

    // The kit names its drawn shapes by kind and fill, then by rim.
    static bool IsBlue(Sprite face) => face.Name.Split(' ') is [var kind, var fill, ..] && Faces.Contains(kind) && fill == Theme.Blue.Hex;
}
