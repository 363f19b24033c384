/*
 * Composes the loading screen from back to front: dusk sheet, painted street, garland, title, cat
 * picture, gauge and a final cover. Build returns the PanelLoadScene, wired to the slider, the
 * percentage text, the cover and a canvas group that starts transparent. Title sets the game's
 * name letter by letter, passing a small o to EaredO, and Garland hangs lanterns along the cord
 * from TitleArt.
 */
namespace Brello.Content.Panels.Common;

/// <summary>The title picture: three cats at their stall, on a street at sundown.</summary>
public static class LoadingLayout
{
    /// <summary>
    /// Indexed by letter position without wrapping, so a title of more than six characters would
    /// run past the end.
    /// </summary>
    static readonly Color[] LetterColors = [Theme.Orange, Theme.Yellow, Theme.Pink, Theme.Teal, Theme.Yellow, Theme.Orange];

    [Resource("UI/PanelLoadScene")]
    public static PanelLoadScene Build()
    {
        var root = Kit.FullScreen("PanelLoadScene");
        root.Sheet(TitleArt.Dusk);
        root.Picture(TitleArt.Street, Screen.Width, Screen.Height);
        Garland(root, top: 10, sag: 90, lanterns: 6, size: 120);
        Title(root.Box("Title").At(0, 545));
        root.Picture(RawImageManager.Instance.loadingPicture, 1080, 1080).At(0, -255);

        var fill = root.Gauge(760, 64, Theme.Orange);
        // Gauge returns the moving fill; its parent is the track, which is the part to place and
        // the one that carries the Slider.
        var track = fill.Node.Parent!.At(Pin.Bottom, 0, 170);
        var runner = fill.Box("Runner");
        runner.Icon("fish-gold", 104).Mirrored().With(Motion.Sway(9, 2));
        var percent = root.Caption("", 300, 64, 52).At(Pin.Bottom, 0, 88);

        // Over everything else, in the colour beneath the street.
        var cover = root.Sheet(TitleArt.Dusk).Named("Cover").Node;
        cover.SetActive(false);
        return root.Add(new PanelLoadScene
        {
            cover = cover,
            canvasGroup = root.Add(new CanvasGroup { Alpha = 0 }),
            sliderLoad = track.Add(new Slider(fill, runner)),
            txtLoadPersent = percent,
        });
    }

    static void Title(RectNode title)
    {
        const float Size = 290;
        // Starting at minus half the summed advances centres the word on its node.
        float x = -BrelloGame.Title.Sum(Advance) / 2;
        foreach (var (index, letter) in BrelloGame.Title.Index())
        {
            float middle = x + Advance(letter) / 2;
            x += Advance(letter);
            // Height and tilt follow from the distance to the centre, which arches the word: a
            // letter at x = 300 drops by 300 * 300 / 3600 = 25 and leans by -5 degrees.
            var place = title.Box(letter.ToString()).At(middle, -middle * middle / 3600).Tilted(-middle / 60);
            var bobbing = place.Box("Bob")
                .With(new Motion((node, t) => node.LocalPosition = Vector3.UnitY * (10 * CatPoses.Wave(t, 0.7f, -index * 0.12f))));
            if (letter == 'o')
            {
                EaredO(bobbing.Box("O").At(6, -26), LetterColors[index]);
                continue;
            }

            // The brown copy must come first, as it lies 14 lower and shows beneath the coloured
            // one as a shadow.
            bobbing.Caption(letter.ToString(), Size, Size, Size).Tinted(Theme.Brown).At(0, -14).OutlineWidth = 0.06f;
            bobbing.Caption(letter.ToString(), Size, Size, Size).Tinted(LetterColors[index]).OutlineWidth = 0.06f;
        }
        title.Caption("The little bar run by cats", 800, 70, 54).Tinted(Theme.Cream).At(0, -240);

        static float Advance(char letter) => Theme.Bold.Advance(letter) * Size + 22;
    }

    // Drawn, because the outline would close the font's own o.
    static void EaredO(RectNode letter, Color color)
    {
        letter.Picture(Frames.Ear(color), 86, 78).At(-52, 100).Tilted(18);
        letter.Picture(Frames.Ear(color), 86, 78).At(52, 100).Tilted(-18).Mirrored();
        letter.Picture(Sprites.Drawn("title o", 200, 224, $"""
            <g fill="none" stroke="{Theme.Brown.Hex}">
              <circle cx="100" cy="124" r="78" stroke-width="36"/><circle cx="100" cy="112" r="64" stroke-width="64"/>
              <circle cx="100" cy="112" r="62" stroke-width="38" stroke="{color.Hex}"/>
            </g>
            """), 200, 224);
    }

    static void Garland(RectNode root, float top, float sag, int lanterns, float size)
    {
        root.Picture(TitleArt.Cord(sag), Screen.Width, sag + 8).Dock(Pin.Top, 0, top);
        for (int i = 0; i < lanterns; i++)
        {
            float along = (i + 0.5f) / lanterns;
            // The drop uses the cord's own curve, so the hooks stay on it. With six lanterns and a
            // sag of 90, the first has along = 1/12, giving x = 90 and a drop of 27.5 below the
            // cord's top.
            var hook = root.Box("Lantern").At(Pin.TopLeft, along * Screen.Width, -top - 4 * sag * along * (1 - along));
            hook.With(Motion.Sway(6, 0.4f, phase: i * 0.23f));
            hook.Icon("glow", size * 2.4f).Tinted(Theme.Yellow.Alpha(0.55f)).At(0, -size / 2);
            hook.Icon("hud-event", size).At(0, -size / 2);
        }
    }
}
