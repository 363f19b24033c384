namespace Brello.Content.Scenes.Bars;

/// <summary>
/// The plan of one bar. Places are [x, z] in the bar's own space: x runs to the right and z away from the player,
/// so a cook stands behind its machine, and a customer behind its counter, to face the camera.
/// </summary>
/// <param name="Center">The place that the camera starts on.</param>
/// <param name="Mascot">Where the lucky cat stands while a boost runs.</param>
/// <param name="Scenery">Everything that is there from the start.</param>
public sealed record BarLayout(
    Vector2 Center, Vector2 Entrance, Vector2 Exit, Vector2 Mascot, FloorLayout[] Floors, VisitorLayout Visitors, PropLayout[] Scenery)
{
    /// <summary>
    /// A little off the camera's own 45 degrees, so that things show a side as well as their front. The further off,
    /// the more a deep bar leans across the screen, so a tall one turns less.
    /// </summary>
    public float Yaw { get; init; } = 37;

    /// <summary>The fronts of the worktops and counters.</summary>
    public Color Accent { get; init; } = Palette.Red;

    /// <summary>What the worktops and counters are made of.</summary>
    public Worktop Worktop { get; init; } = Worktop.Plain;

    /// <summary>It looks like night here, whatever the clock says.</summary>
    public bool AlwaysDark { get; init; }

    /// <summary>Halos that shine day and night, round signs made of light.</summary>
    public GlowLayout[] Glows { get; init; } = [];

    public Route[] Cars { get; init; } = [];
    public Route[] Boats { get; init; } = [];

    public bool HasWaiters => Floors.Any(floor => floor.Waiters.Length > 0);
}

/// <param name="Walks">The rectangles that can be walked on.</param>
/// <param name="Cooks">Spawn points, which are also where free cooks wait.</param>
public sealed record FloorLayout(float Height, CharType Role, Patch[] Walks, Vector2 Lift, Vector2 FoodLift, TableLayout[] Tables)
{
    public Vector2[] Cooks { get; init; } = [];
    public Vector2[] Waiters { get; init; } = [];

    /// <summary>More places to wait, for hired cooks.</summary>
    public Vector2[] Rests { get; init; } = [];

    /// <summary>The dishes of the menu take these in order, floor by floor.</summary>
    public StationLayout[] Stations { get; init; } = [];

    /// <summary>What drops in, entry by entry, when an upper floor is bought.</summary>
    public PropLayout[] Props { get; init; } = [];

    /// <summary>Halos that come with the floor's props, and like them stand on the floor: their heights are above it.</summary>
    public GlowLayout[] Glows { get; init; } = [];

    /// <summary>What lies about on the bare roof until then.</summary>
    public PropLayout[] Vacant { get; init; } = [];
}

public sealed record Patch(Vector2 At, Vector2 Size);

/// <param name="At">Across, up and away, as the place of a prop is with a height.</param>
public sealed record GlowLayout(Vector3 At, float Size, Color? Color = null);

public sealed record Route(Vector2 From, Vector2 To);

/// <param name="DishBetween">The dish on show stands after the first machine rather than at the left end, so that the cooks at
/// its two machines stand apart rather than elbow to elbow.</param>
public sealed record StationLayout(Vector2 At, int Machines = 2, bool DishBetween = false);

public enum TableKind { Counter, Table }

public sealed record TableLayout(TableKind Kind, Vector2 At, int Seats, bool TakeAway = false)
{
    /// <summary>Where the guests at a table's left and right ends are served from.</summary>
    public EndServe[] Ends { get; init; } = [EndServe.Front, EndServe.Front];

    /// <summary>
    /// How far in front of the guests behind the table they are served from, when not the usual step in front of the table.
    /// Under a flat view a server close in front stands over the guest's face on the screen.
    /// </summary>
    public float? Reach { get; init; }

    /// <summary>
    /// How far apart the guests behind sit, when further than a stool's width: under a flat view a walker passing behind them
    /// leans into the gaps to show its face.
    /// </summary>
    public float? Spacing { get; init; }

    /// <summary>A table's length, when other than usual: its end guests sit further out, clear of whoever serves the guests behind.</summary>
    public float? Length { get; init; }

    /// <summary>
    /// Guests side by side in one row: the end guests turn only a little from the camera, and eat from the table's corners, so
    /// that none turns or reaches across the face of its neighbour behind.
    /// </summary>
    public bool InRow { get; init; }

    /// <summary>
    /// The end guests sit on cushions on the floor rather than on stools, so that under a flat view the faces of the guests
    /// behind the table show over their heads, as in a theatre's stalls.
    /// </summary>
    public bool LowEnds { get; init; }

    /// <summary>
    /// In place of <see cref="Reach"/> and <see cref="Ends"/>, where each guest is served from, [across, away] from its seat:
    /// the guests behind from left to right, then the left end and the right end. Under the flattest views nobody may stand
    /// anywhere in front of a face, so a server stands beside it, or far enough out that it is not between the eye and a neighbour.
    /// </summary>
    public Vector2[]? Serves { get; init; }
}

/// <summary>
/// Straight in front of an end guest, a waiter's head stands over the guest's face unless the view is steep, and so it fades.
/// A step aside clears the face under any view, where the neighbours leave room; a step further out clears it under the steep ones.
/// </summary>
public enum EndServe { Front, Aside, Afar }

public sealed record VisitorLayout(Vector2 Safe, Vector2[] Hideouts, Vector2[] Patrol, Vector2 FrogHome, Vector2 FrogSpot);

/// <summary>Copies of a prop, which face the player unless turned.</summary>
/// <param name="Size">Width, height and depth, for the props that stretch.</param>
/// <param name="Scatter">Instead of one copy at each place, this many at random in the <paramref name="Area"/> around it.</param>
/// <param name="Fades">Kept out of the merged scenery, each copy alone, because a cat's face can pass behind it.</param>
public sealed record PropLayout(
    Prop Kind, Vector2[] At, float Yaw = 0, float Height = 0, Color? Color = null, Vector3? Size = null, int Scatter = 0, Vector2 Area = default,
    bool Fades = false);
