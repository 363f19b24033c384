namespace Brello.Rendering.World;

/// <summary>
/// Decides, in the frames before a hidden view is shown, when its scenery is drawn ahead, so that the first frame seen finds it
/// kept rather than drawing it beside everything else: once what it depends on has stood for a frame, and again if that changes.
/// </summary>
sealed class SceneryAhead
{
    int last, drawn;

    /// <summary>Whether to draw the scenery ahead in this frame.</summary>
    /// <param name="key">What its picture depends on: what it is made of, where it stands, the view and the light.</param>
    public bool Next(int key)
    {
        bool stood = key == last;
        last = key;
        if (!stood || key == drawn)
            return false;
        drawn = key;
        return true;
    }

    /// <summary>A switch of scenes: what was drawn ahead is gone.</summary>
    public void Forget() => (last, drawn) = (0, 0);
}
