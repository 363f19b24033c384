namespace Brello.Game.Bar.Kitchen;

/// <summary>The hint over a dish whose next level can be paid for.</summary>
public sealed class AlertClicker : Component
{
    public IMachineController? machineController;

    public void SetControler(IMachineController controller) => machineController = controller;

    public void AlertOnClick() => machineController?.OpenControlerInfo();
}
