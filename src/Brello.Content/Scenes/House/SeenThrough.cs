using Brello.Content.Scenes.Bars;

namespace Brello.Content.Scenes.House;

/// <summary>
/// Fades a piece, the kitchen, a post under the loft or the front wall while a pet walks behind it, as the bar fades a station
/// before a guest: a cat that passes behind a bookcase or a scratching post would otherwise be lost to the player. A pet at rest
/// or at play chose a place where its face shows, so only what stands before that face fades for it; the body of one at rest may
/// sit behind a table, as a cat does. It is only for the eye.
/// </summary>
sealed class SeenThrough(Node home, float bodyAbove) : Component
{
    /// <summary>What may fade. The floors, the loft and the garden are too large to fade for one cat, and stand low or behind.</summary>
    public required List<Node> pieces;

    // Where the middle of a walker's body is, along the same lines of sight as a face; never shown, so no effect takes it for one.
    readonly ClearZone probe = home.AddChild("Body probe").Hidden().Add(new ClearZone(0.5f));

    readonly SightScreens screens = new();

    protected override void OnPresent()
    {
        if (!screens.Begin(out var camera, out var toView))
            return;

        bool gathered = false;
        foreach (var cat in Stage.Current.All<Sidestep>())
        {
            if (cat.Node.GetInParents<PetCat>() is not { } pet)
                continue;
            if (!gathered)
            {
                screens.Gather(pieces, camera, toView);
                gathered = true;
            }
            // Its own piece is what it plays at or lies in.
            var own = pet.interactFurniture?.Node;
            screens.AddHiding(cat.Face, camera, toView, own);
            if (cat.IsWalking)
            {
                probe.Node.Position = cat.Node.WorldMatrix.Translation + Vector3.UnitY * bodyAbove;
                screens.AddHiding(probe, camera, toView, own);
            }
        }
        screens.Fade();
    }

    protected override void OnDisable() => screens.Restore();
}
