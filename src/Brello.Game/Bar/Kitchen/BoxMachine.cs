/*
 * Opens a new machine's box on a tap: the linked machine becomes usable, with a sound and smoke,
 * unless UI covers the pointer or no machine is linked.
 */
namespace Brello.Game.Bar.Kitchen;

/// <summary>The gift box of a new machine.</summary>
public sealed class BoxMachine : Component, ITapHandler
{
    public Machine? myMachine;

    public void ChangeMymachine(Machine machine) => myMachine = machine;

    public void OnTap()
    {
        if (Input.IsPointerOverUi || myMachine == null)
            return;

        SoundManager.instance.PlaySoundEffect(SoundID.MAIN_TING);
        myMachine.ChangeMachineStatus(MachineStatus.CanUsing);
        myMachine.SmokeEffectNow();
    }
}
