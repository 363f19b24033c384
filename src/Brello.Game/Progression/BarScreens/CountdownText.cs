namespace Brello.Game.Progression.BarScreens;

/// <summary>Keeps a text on a running timer, and builds a string only when the second changes.</summary>
struct CountdownText
{
    int? shown;

    public void Show(Text text, float seconds, string prefix = "")
    {
        if (shown == (int)seconds)
            return;

        shown = (int)seconds;
        text.Value = prefix + TimeUtil.TimeToString(seconds, TimeFommat.Keyword);
    }
}
