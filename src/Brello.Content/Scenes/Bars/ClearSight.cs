namespace Brello.Content.Scenes.Bars;

/// <summary>
/// Fades a station, table, hatch or passing car while it stands between the eye and a cat's face, at rest or on the move,
/// as a cat in front of a guest already fades. It is only for the eye.
/// </summary>
public sealed class ClearSight : Component
{
    /// <summary>What may stand in front of a face. The scenery merged into large meshes is not among it.</summary>
    public required List<Node> pieces;

    readonly SightScreens screens = new();

    protected override void OnPresent()
    {
        if (!screens.Begin(out var camera, out var toView))
            return;

        screens.Gather(pieces, camera, toView);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var face in Stage.Current.All<ClearZone>())
        {
            // A visitor drawn over everything cannot be hidden; one passing behind a face on its way can, as any walker.
            if (!screen.Contains(face.OnScreen(camera).Center) || face.Node.GetInParents<Visitor>() is { IsOnTop: true })
                continue;
            screens.AddHiding(face, camera, toView);
        }
        screens.Fade();
    }

    protected override void OnDisable() => screens.Restore();
}
