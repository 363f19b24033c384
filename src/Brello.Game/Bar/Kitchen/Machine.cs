/*
 * Shows a cooking station as locked, boxed or usable, and tracks whether a cook has claimed it.
 * ChangeMachineStatus switches the nodes and the free flag at once, while currentStatus, which
 * decides whether a tap opens the info, follows when the timer in SmokeEffectNow ends. The claim
 * (UsingMachine, ResetMachine) and the cooking display (UseMachine, DoneUseMachine) are separate,
 * and neither changes the other.
 */
namespace Brello.Game.Bar.Kitchen;

public enum MachineStatus { Lock, Box, CanUsing }

/// <summary>A place where one cook at a time makes a dish. It arrives in a gift box.</summary>
public sealed class Machine : Component
{
    const float SmokeTime = 1.5f;

    public required Node pointUsing;
    public required BoxMachine boxMachine;
    public required Node objBox;
    public required Node objMachine;
    public required Node smokeEffect;
    public required Node objEffect;
    public required Animator animator;
    public Collider? myCollider;

    public bool free;
    public int levelActive;
    public int floor;
    public IMachineController? machineController;

    /// <summary>Not what is shown: it only turns to usable when the smoke of the unboxing has cleared.</summary>
    public MachineStatus currentStatus;

    public bool IsFree() => free;

    public void UsingMachine() => free = false;

    public void ResetMachine() => free = true;

    public void UseMachine() => SetCooking(true);

    public void DoneUseMachine() => SetCooking(false);

    public Node GetPointUsingMachine() => pointUsing;

    public int GetLevelActive() => levelActive;

    public void SetLevelActive(int level) => levelActive = level;

    public void SetMachineController(IMachineController controller) => machineController = controller;

    public void ChangeMachineStatus(MachineStatus status)
    {
        // A number outside the enum, such as 3, would otherwise hide both box and machine and
        // clear the free flag.
        if (!Enum.IsDefined(status))
            return;

        myCollider?.Enabled = false;
        objBox.SetActive(status == MachineStatus.Box);
        // Set before the lobby is called below, so that a cook who looks for a station during that
        // call finds this one free.
        free = status == MachineStatus.CanUsing;
        objMachine.SetActive(free);
        if (free)
            GameManager.Current.lobbyManager.CallFreeChefDoWork();
    }

    public void SmokeEffectNow()
    {
        smokeEffect.SetActive(true);
        // For these 1.5 seconds currentStatus keeps its old value, so a machine just unboxed does
        // not open its info yet.
        After(SmokeTime, () =>
        {
            smokeEffect.SetActive(false);
            currentStatus = MachineStatus.CanUsing;
        });
    }

    public void MachineOnClick()
    {
        if (currentStatus == MachineStatus.CanUsing)
            machineController?.OpenControlerInfo();
    }

    protected override void OnCreate()
    {
        boxMachine.ChangeMymachine(this);
        objEffect.SetActive(false);
    }

    void SetCooking(bool cooking)
    {
        animator.SetFlag("Using", cooking);
        objEffect.SetActive(cooking);
    }
}
