namespace Brello.Game.Progression.Invite;

/// <summary>A bar that runs down with what was left of the invited chef's time when it appeared.</summary>
public sealed class InviteCounter : Component
{
    public required Slider slider;

    float maxInviteTime;
    float remain;

    protected override void OnEnable() => maxInviteTime = remain = ProfileManager.Player.inviteSave.timeRemain;

    protected override void OnUpdate()
    {
        remain -= Time.Delta;
        slider.Value = remain / maxInviteTime;
    }
}
