using Brello.Rendering;

namespace Brello.Playtest.Shots;

/// <summary>Saves pictures from the real renderer, and notes any text in them that does not fit or cannot be drawn.</summary>
public sealed class Photographer(GameWindow window, string folder)
{
    public List<string> Taken { get; } = [];
    public List<string> Problems { get; } = [];

    public void Take(Driver game, string name)
    {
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
    }

    /// <summary>A contact sheet of pictures with their names.</summary>
    public void Sheet(string name, IEnumerable<(string Caption, Sprite Sprite)> pictures, int columns = 4)
    {
        using var stage = new Driver();
        var all = pictures.ToList();
        var canvas = Canvas.ForScreen("Sheet");
        canvas.Sheet(Theme.Cream);
        float cell = MathF.Min(Screen.Width / columns, Screen.Height / MathF.Ceiling((float)all.Count / columns) - 44);
        var grid = canvas.Grid(Screen.Width, Screen.Height, columns, cell, cell + 44, spacing: 0);
        foreach (var (caption, sprite) in all)
        {
            var tile = grid.Box(caption);
            tile.Picture(sprite).Fill(6, 6, 6, 44);
            tile.Label(caption, cell, 44, 28).Dock(Pin.Bottom).MinFontSize = 10;
        }
        stage.Stage.Root.Adopt(canvas);
        stage.Step();
        Take(stage, name);
    }
}
