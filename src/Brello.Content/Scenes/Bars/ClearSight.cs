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
    readonly HashSet<MeshRenderer> hiding = [];
    long presented = -2;

    protected override void OnPresent()
    {
        if (Camera.Main is not { } camera || !Matrix4x4.Invert(camera.Node.WorldMatrix, out var toView))
            return;

        bool seen = Time.Frame - presented <= 1;
        presented = Time.Frame;
        screens.Gather(pieces, camera, toView);
        hiding.Clear();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var face in Stage.Current.All<ClearZone>())
        {
            // A visitor drawn over everything cannot be hidden; one passing behind a face on its way can, as any walker.
            if (!screen.Contains(face.OnScreen(camera).Center) || face.Node.GetInParents<Visitor>() is { IsOnTop: true })
                continue;
            screens.AddHiding(face, camera, toView, hiding);
        }
        screens.Fade(hiding, seen);
    }

    protected override void OnDisable() => screens.Restore();
}
