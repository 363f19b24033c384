namespace Brello.Game.UI.Widgets;

public static class Squashing
{
    static readonly Vector3 Rebound = new(1.1f, 0.9f, 1);

    /// <summary>The interface's three-beat squash: to <paramref name="first"/>, wide, and back to <paramref name="rest"/>.</summary>
    /// <param name="atRebound">Runs between the second beat and the third.</param>
    public static Sequence Squash(this IHasNode target, Vector3 first, Vector3 rest, float beat, Action? atRebound = null) => new Sequence(target)
        .Append(target.ScaleTo(first, beat))
        .Append(target.ScaleTo(Rebound, beat).Then(atRebound))
        .Append(target.ScaleTo(rest, beat));
}
