namespace Brello.Game.Core.Loading;

/// <summary>
/// Builds every panel that is not built yet, one a frame while the loading bar runs, so that no first opening has to. A built
/// panel is hidden at once, as it would be after a first opening, and one that fills slowly then builds its rows a slice a frame.
/// One step a frame, not as many as time allows, keeps a run the same on every machine.
/// </summary>
public sealed class PanelPrebuilder
{
    readonly UIManager ui;
    readonly Queue<UIPanelType> waiting;
    readonly Queue<IEnumerator<Wait>> filling = new();

    PanelPrebuilder(UIManager ui, IEnumerable<UIPanelType> types) => (this.ui, waiting) = (ui, new Queue<UIPanelType>(types));

    public bool IsDone => waiting.Count == 0 && filling.Count == 0;

    // The developer's panel only opens in a test build, and the loading screen is up already. Built ahead, the merging and
    // splitting panels change which outfit the wardrobe's tutorial points at, so they wait for their first opening.
    static readonly UIPanelType[] Left =
        [UIPanelType.PanelCheat, UIPanelType.PanelLoadScene, UIPanelType.PanelMerge, UIPanelType.PanelOutfitSplit];

    public static PanelPrebuilder Start(UIManager ui) => new(ui, Enum.GetValues<UIPanelType>().Where(type =>
        !Left.Contains(type) && type.TemplatePath() != null && (!ui.IsHavePanel(type) || LeftToFill(ui, type) != null)));

    static IFillsAhead? LeftToFill(UIManager ui, UIPanelType type) =>
        ui.GetPanel(type) is { ActiveSelf: false } panel && panel.Get<IFillsAhead>() is { HasFillingLeft: true } slow ? slow : null;

    public void Next()
    {
        if (filling.TryPeek(out var slices))
        {
            if (!slices.MoveNext())
                filling.Dequeue().Dispose();
            return;
        }
        if (!waiting.TryDequeue(out var type))
            return;
        if (ui.IsHavePanel(type))
        {
            if (LeftToFill(ui, type) is { } started)
                filling.Enqueue(started.FillAhead().GetEnumerator());
            return;
        }

        // A panel that does not register itself is made anew at each opening, so building it ahead would only leave a stray.
        // Told, so that a panel whose opening fills it slowly leaves that to its slices.
        ui.IsBuildingAhead = true;
        Node? panel;
        try
        {
            panel = ui.GetPanel(type);
        }
        finally
        {
            ui.IsBuildingAhead = false;
        }
        if (ui.IsHavePanel(type))
        {
            panel?.SetActive(false);
            if (panel != null)
                CodeWarmer.Warm(panel);
            if (panel?.Get<IFillsAhead>() is { } slow)
                filling.Enqueue(slow.FillAhead().GetEnumerator());
        }
        else
            panel?.Destroy();
    }
}
