using Brello.Content.Scenes.Bars;

namespace Brello.Content.Scenes.House;

/// <summary>
/// Whether a cat's face at a place would show from the eye, along the lines through a face that the bars' sight is measured
/// by: past the pillars and railings of the house as past its pieces. The view is orthographic, so what stands before a face
/// is the same wherever a drag has taken it.
/// </summary>
sealed class FaceSight(Node home, float faceAbove)
{
    // A probe that is never shown, so that no effect or check takes it for a face.
    readonly ClearZone probe = home.AddChild("Sight probe").Hidden().Add(new ClearZone(0.5f));

    // What may stand before a face, gathered once a frame: a pet choosing a piece asks about each of them. Cats, moved by
    // their animators, lean past one another and are not among it. A piece that fades for a passer-by is still in the way.
    readonly List<(MeshRenderer Part, Matrix4x4 ToLocal)> solids = [];
    long gathered = -1;

    /// <param name="within">A bed that the cat lies within, which is not before its face.</param>
    public bool Shows(Vector3 feet, Node? within)
    {
        if (Camera.Main is not { } camera)
            return true;
        if (gathered != Time.Frame)
            Gather();
        probe.Node.Position = feet + Vector3.UnitY * faceAbove;
        int blocked = 0;
        foreach (var (part, toLocal) in solids)
        {
            if (within != null && part.Node.IsWithin(within))
                continue;
            blocked |= Sightline.Blocked(part.Mesh!, toLocal, probe, camera);
            if (Sightline.IsHidden(blocked))
                return false;
        }
        return true;
    }

    void Gather()
    {
        gathered = Time.Frame;
        solids.Clear();
        foreach (var part in home.FindAll<MeshRenderer>())
        {
            if (part is { IsRunning: true, Mesh: not null, OnTop: false } && part.Tint.A >= 1
                && part.Node.GetInParents<Animator>() == null && Matrix4x4.Invert(part.Node.WorldMatrix, out var toLocal))
                solids.Add((part, toLocal));
        }
    }
}
