using Brello.Rendering;

namespace Brello.Playtest.Shots;

/// <summary>
/// Saves pictures from the real renderer, and notes any text in them that does not fit or cannot be drawn, and what
/// <see cref="LayoutCheck"/> finds.
/// </summary>
public sealed class Photographer(GameWindow window, string folder)
{
    public List<string> Taken { get; } = [];

    /// <summary>Where the pictures are saved.</summary>
    public string Folder => folder;
    public List<string> Problems { get; } = [];

    /// <summary>Walkers seen passing under a visitor that stands to act, where that is no fault: counted, not failed.</summary>
    public HashSet<string> Passing { get; } = [];

    /// <summary>Of each moment at the safe, the most of it that the visitors stood before: counted, not failed.</summary>
    public Dictionary<string, float> SafeHidden { get; } = [];

    /// <summary>Of each opening view, the most of the safe that the HUD at its fullest covers or the edge cuts: over a tenth fails.</summary>
    public Dictionary<string, float> SafeUnderHud { get; } = [];

    /// <summary>The seed that the busy bars are played with.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The widest HUD side column seen, as a share of the width, and the picture it was seen in.</summary>
    public (string Shot, float Share) WidestColumn { get; private set; } = ("", 0);

    /// <summary>
    /// Whether no label in the world, nor a "+N" flying to a counter, is caught in the moment of popping up, nor an advert's offer
    /// half way onto the HUD with its words cut by the edge they slide from: a frame that no player dwells on. Its size is posed
    /// for the eye, so the scene is posed first.
    /// </summary>
    public static bool LabelsSettled(Driver game)
    {
        game.Stage.Present();
        return Stage.Current.All<Standoff>().All(label => label.Node.Children.OfType<RectNode>().All(shown => !shown.IsActive || shown.LocalScale.X >= 0.99f))
            && Stage.Current.Root.FindAll<UIValueChangeMove>().All(flying => !flying.Node.IsActive || flying.trsMove.LocalScale.X >= 0.99f)
            && Stage.Current.Root.FindAll<AdOfferBubble>().All(bubble => !bubble.Node.IsActive
                || bubble.iconTr.LocalPosition == bubble.defaultPos.LocalPosition || bubble.iconTr.LocalPosition == bubble.hidenPos.LocalPosition);
    }

    /// <summary>How long before a still it is watched at the least.</summary>
    public const float Watching = 0.3f;

    /// <summary>
    /// Runs the game for a while, of which the last moment with every frame presented, as a player watches it. A cat's fade
    /// follows the others a picture behind, so after a run without pictures it would be decided on how they stood pictures ago.
    /// </summary>
    public static void RunWatched(Driver game, float seconds)
    {
        game.Run(seconds - Watching);
        for (int frame = (int)MathF.Ceiling(Watching / game.FrameTime - 0.001f); frame > 0; frame--)
        {
            game.Step();
            game.Stage.Present();
        }
    }

    // Room for three lines of the smallest readable text, under pictures big enough to judge.
    const float CaptionHeight = 118;
    const float LeastPicture = 150;
    const int MostColumns = 4;

    /// <summary>
    /// Draws a frame that is not kept, as the screen showed it a moment before a picture. Lamps that come on light the floor
    /// only once the window has seen them stand a few frames, so a picture taken the first time they are drawn shows them cold.
    /// </summary>
    public void Glance(Driver game)
    {
        window.Draw(game.Stage);
        game.ThrowOnError();
    }

    // A change to the kept scenery, as the light's or the snow's, is drawn a band a frame; a picture taken after a run
    // without frames showed the old light below the bands brought up.
    const int MostCatchingUp = 2 * Rendering.World.SceneryKeeping.Bands;

    public void Take(Driver game, string name)
    {
        for (int frame = 0; frame < MostCatchingUp; frame++)
        {
            var before = Rendering.World.WorldCounts.Sums;
            window.Draw(game.Stage);
            var after = Rendering.World.WorldCounts.Sums;
            if (after.Frames == before.Frames || !Rendering.World.WorldCounts.SceneryBehind && after.LampMaps == before.LampMaps)
                break;
        }
        game.ThrowOnError();
        game.Stage.CaptureRequest = Path.Combine(folder, name + ".png");
        window.Draw(game.Stage);
        game.ThrowOnError();
        Taken.Add(name);

        foreach (var text in game.Stage.Root.FindAll<Text>().Where(text => text.Value != ""))
        {
            if (text.Layout.Overflows)
                Problems.Add($"{name}: \"{text.Value}\" overflows {text.Node.Path}");
            if (!text.Layout.Characters.All(text.Font.Has))
                Problems.Add($"{name}: the font lacks a character of \"{text.Value}\"");
        }
        Problems.AddRange(LayoutCheck.Problems().Select(problem => $"{name}: {problem}"));
        Problems.AddRange(HudCover.Problems().Select(problem => $"{name}: {problem}"));
        Problems.AddRange(LabelsUnderHud.Problems().Select(problem => $"{name}: {problem}"));
        Problems.AddRange(ColourCheck.Problems().Select(problem => $"{name}: {problem}"));
        Problems.AddRange(EmptyLists.Problems(game.Stage.Root).Select(problem => $"{name}: {problem}"));
        if (HudColumns.Measure() is { } columns)
        {
            if (columns.Widest > WidestColumn.Share)
                WidestColumn = (name, columns.Widest);
            if (columns.Widest > HudColumns.MostShare)
                Problems.Add($"{name}: the HUD's side columns take {columns.Left:P0} and {columns.Right:P0} of the width, over {HudColumns.MostShare:P0}, as far as {columns.Furthest}");
        }
    }

    /// <summary>
    /// Contact sheets of pictures with their names. What does not fit on one at a readable size goes on to more, named
    /// with a number after the first.
    /// </summary>
    public void Sheet(string name, IEnumerable<(string Caption, Sprite Sprite)> pictures, int columns = 4)
    {
        columns = Math.Min(columns, MostColumns);
        int rows = (int)((Screen.Height - 1) / (LeastPicture + CaptionHeight));
        foreach (var (page, some) in pictures.Chunk(columns * rows).Index())
            SheetPage(page == 0 ? name : $"{name}-{page + 1}", some, columns);
    }

    void SheetPage(string name, IReadOnlyList<(string Caption, Sprite Sprite)> all, int columns)
    {
        using var stage = new Driver();
        var canvas = Canvas.ForScreen("Sheet");
        canvas.Sheet(Theme.Cream);
        float cell = MathF.Min(Screen.Width / columns, Screen.Height / MathF.Ceiling((float)all.Count / columns) - CaptionHeight);
        var grid = canvas.Grid(Screen.Width, Screen.Height, columns, Screen.Width / columns, cell + CaptionHeight, spacing: 0);
        foreach (var (caption, sprite) in all)
        {
            var tile = grid.Box(caption);
            tile.Picture(sprite).Fill(6, 6, 6, CaptionHeight);
            // Names are ids: breaking them at their joins lets a long one wrap instead of running into the next.
            var label = tile.Label(caption.Replace('_', ' ').Replace('-', ' '), Screen.Width / columns - 16, CaptionHeight, Theme.SmallSize);
            label.Dock(Pin.Bottom).MinFontSize = Theme.SmallSize;
        }
        stage.Stage.Root.Adopt(canvas);
        stage.Step();
        Take(stage, name);
    }
}
