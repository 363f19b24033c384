/*
 * Walks the node tree depth first, parents before children, and sorts enabled components into two
 * lists that the painters read until the next Gather refills them.
 */
namespace Brello.Rendering.World;

/// <summary>What there is to draw in 3D under a node, gathered once a frame for all cameras.</summary>
sealed class DrawList
{
    public List<(MeshRenderer Renderer, int LayerBit)> Meshes { get; } = [];

    /// <summary>Sprites, particles and lines.</summary>
    public List<(Component Effect, int LayerBit)> Effects { get; } = [];

    public void Gather(Node root)
    {
        Meshes.Clear();
        Effects.Clear();
        Visit(root);
    }

    void Visit(Node node)
    {
        // Returning here skips the whole subtree, so an active child of an inactive node is left
        // out too.
        if (node is RectNode || !node.ActiveSelf)
            return;

        for (int i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case MeshRenderer { Enabled: true, Mesh: not null } renderer:
                    // Layer 3 becomes 8, a single bit to test against a layer mask.
                    Meshes.Add((renderer, 1 << node.Layer));
                    break;
                // EffectPainter keeps this order among flat sprites, then among the rest.
                case { Enabled: true } effect and (WorldSprite or LineRenderer or Particles { IsPlaying: true }):
                    Effects.Add((effect, 1 << node.Layer));
                    break;
            }
        }
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i]);
    }
}
