namespace Brello.Engine.Graphics;

public sealed class MeshRenderer(Mesh? mesh = null) : Component
{
    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>Multiplies the mesh's colours; an alpha below 1 makes it see-through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How much of a solid thing shows, as a whole: below 1 it is seen as a ghost, its own back parts still hidden.</summary>
    public float Fade { get; set; } = 1;

    /// <summary>Drawn in front of everything else in the world, for the few that must never be hidden while they act.</summary>
    public bool OnTop { get; set; }

    /// <summary>For things that stand still: the sun's shadows are redrawn whenever a caster moves. Walkers carry a blob instead.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>A see-through skin on still scenery, such as settled snow, that nothing moves behind: it is kept with the scenery
    /// though it blends. A change of its tint draws the kept picture again, a band at a time.</summary>
    public bool CoatsScenery { get; set; }

    /// <summary>What stands still is drawn once and kept until the view or the light changes. Every shadow caster counts as such.</summary>
    public bool StandsStill { get => field || CastsShadow; set; }
}
