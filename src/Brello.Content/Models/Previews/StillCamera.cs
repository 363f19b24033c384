namespace Brello.Content.Models.Previews;

/// <summary>
/// Films a few pictures each time it is switched on, and then stops its camera, whose last picture stays on show. Counted in
/// presents, which only come with a picture, so a run without one never stops it before it has filmed.
/// </summary>
sealed class StillCamera : Component
{
    const int Takes = 2;

    int taken;

    protected override void OnEnable()
    {
        taken = 0;
        Node.Require<Camera>().Enabled = true;
    }

    protected override void OnPresent()
    {
        if (++taken > Takes)
            Node.Require<Camera>().Enabled = false;
    }
}
