namespace Brello.Game.Outfits.Draws;

/// <summary>The lottery's box. It tells its panel when the opening animation has come to the point where a cat can drop in.</summary>
public sealed class GachaBox : Component
{
    public const string OPEN_BOX = "Open";

    public required Animator animator;

    /// <summary>Seconds into the opening at which the flaps are out of the way.</summary>
    public required float openAt;

    public void Open()
    {
        animator.SetFlag(OPEN_BOX, true);
        After(openAt, OpenBox);
    }

    public void Close()
    {
        StopRoutines();
        animator.Reset();
    }

    public void OpenBox() => Node.GetInParents<PanelGacha>()?.UA_WaitToGachaEnd();
}
