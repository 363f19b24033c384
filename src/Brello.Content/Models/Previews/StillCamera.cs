namespace Brello.Content.Models.Previews;

/// <summary>
/// Films a few pictures of a still target and then stops its camera; the renderer keeps the last one, so that showing it again
/// films nothing until the renderer lets it go. Counted in presents, which only come with a picture, so a run without one never
/// stops it before it has filmed.
/// </summary>
sealed class StillCamera : Component
{
    const int Takes = 2;

    int taken;
    bool kept;

    protected override void OnEnable()
    {
        var camera = Node.Require<Camera>();
        kept = camera.Target is { Kept: true };
        (camera.Enabled, taken) = (!kept, kept ? Takes : 0);
    }

    protected override void OnPresent()
    {
        var camera = Node.Require<Camera>();
        if (camera.Target is { Kept: true })
        {
            kept = true;
            return;
        }

        // Let go, or wanted at a new size.
        if (kept)
            (kept, camera.Enabled, taken) = (false, true, 0);
        if (++taken > Takes)
            camera.Enabled = false;
    }
}
