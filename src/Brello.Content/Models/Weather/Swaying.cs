namespace Brello.Content.Models.Weather;

/// <summary>How the parts of a model that the wind moves sway: they bend as they are drawn, so they stay in the mesh they were built in.</summary>
public readonly record struct Swaying(float Lean, float Pace, Vec? Hinge = null)
{
    /// <summary>For a tree, from its foot.</summary>
    public static readonly Swaying Tree = new(6, 0.4f);

    /// <summary>For what hangs from a hook, such as a lantern: the wind pushes what is below the hook downwind.</summary>
    public static readonly Swaying Hanging = new(-20, 0.9f);

    /// <summary>For cloth fixed along one edge, such as an awning against its wall.</summary>
    public static Swaying Cloth(Vec edge) => new(16, 1.1f, edge);

    /// <summary>Draws <paramref name="draw"/> about <paramref name="pivot"/>, where the part is fixed, swaying like this.</summary>
    public void Mark(MeshBuilder b, Vec pivot, Action<MeshBuilder> draw)
    {
        using var _ = b.At(pivot);
        using var __ = b.Swaying(Lean, Pace, Hinge);
        draw(b);
    }
}
