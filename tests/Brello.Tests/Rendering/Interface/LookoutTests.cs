/*
 * Builds a canvas of open, closed and partly hidden screens and checks which portraits the lookout
 * reports. The walk is begun once on the stage's root and then advanced in small portions, each
 * reporting a portrait with its size in pixels and whether it is tucked in a hidden part.
 */
using Brello.Rendering.Interface;

namespace Brello.Tests.Rendering.Interface;

public sealed class LookoutTests : IDisposable
{
    readonly Driver stage = new();

    public void Dispose() => stage.Dispose();

    static ModelSprite Portrait(string name) => new(name, () => new Node(name));

    [Fact]
    public void ScreensGiveThePortraitsTheyWouldShowOnOpeningAndTellThoseOfTheirHiddenParts()
    {
        var canvas = stage.Stage.Root.Adopt(Canvas.ForScreen("Canvas"));
        var panel = canvas.Box("Panel", 1080, 1920);
        panel.Add(new CanvasGroup());
        panel.Picture(Portrait("header"), 300, 300);
        var list = panel.List(600, 600);
        // Rows start at 0, 174, 348, 522 and 696, so the fourth is partly inside a list 600 high
        // and the fifth is outside it.
        for (int i = 0; i < 12; i++)
            list.Content.Picture(Portrait($"row {i}"), 560, 160);
        var tab = panel.Box("Other tab", 400, 400);
        tab.Picture(Portrait("other tab"), 200, 200);
        var away = panel.Box("Off screen", 200, 200);
        away.AnchoredPosition = new Vector2(2000, 0);
        away.Picture(Portrait("off screen"), 200, 200);
        // An open screen's other tab is a hidden part too.
        var open = canvas.Box("Open", 1080, 1920);
        open.Add(new CanvasGroup());
        var openTab = open.Box("Its other tab", 400, 400);
        openTab.Picture(Portrait("open's other tab"), 200, 200);
        // The step comes while all is still active, before the parts are hidden.
        stage.Step();
        openTab.SetActive(false);
        tab.SetActive(false);
        // The closed panel's own portraits count as not tucked, while those of its inactive tab
        // do.
        panel.SetActive(false);

        var seen = new Dictionary<string, (float Pixels, bool Tucked)>();
        var lookout = new Lookout();
        lookout.Begin(stage.Stage.Root);
        // Sizes are halved by the 0.5 passed here: 300 gives 150, and a row of 560 by 160 gives
        // 80, as its shorter side decides.
        while (lookout.IsWalking)
            lookout.Next(3, 0.5f, (_, sprite, pixels, tucked) => seen[sprite.Name] = (pixels, tucked));

        // The list shows its first rows of 160 with 14 between, in 600 less its padding; and each portrait fits its box.
        Assert.Equal(["header", "open's other tab", "other tab", "row 0", "row 1", "row 2", "row 3"], seen.Keys.Order());
        Assert.Equal([(150, false), (100, true), (100, true), (80, false)],
            [seen["header"], seen["other tab"], seen["open's other tab"], seen["row 0"]]);
    }
}
