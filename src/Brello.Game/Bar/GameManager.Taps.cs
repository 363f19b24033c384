namespace Brello.Game.Bar;

// Taps on dishes. Customers, visitors, boxes and tips take their own.
public sealed partial class GameManager
{
    /// <summary>In world units; a pointer that has moved further was dragging the view.</summary>
    const float TapSlack = 0.1f;

    public IMachineController? currentMachineSelected;
    public Machine? currentMachine;

    // On the screen, because during a drag the world moves along with the pointer.
    Vector2 touchDown;
    bool isTouching;

    static bool IsCovered => UIManager.instance.isHasPopupOnScene || UIManager.instance.isHasShopPanel || Input.IsPointerOverUi;

    public void OnTouching()
    {
        if (IsCovered || Camera.Main is not { } camera)
            return;

        isTouching = false;
        if (Vector2.Distance(touchDown, Input.Pointer) / camera.Zoom >= TapSlack || Collider.Raycast(camera.ScreenRay(Input.Pointer)) is not { } hit)
            return;

        if (hit.Node.Get<IMachineController>() is { } dish)
        {
            // A guest's bubble can hide the cooker's box, and the worktop under it is what the player sees; outside a lesson,
            // which asks for the box itself, the tap opens the box that the dish waits on.
            if (!TutorialManager.Instance.onTutorial && WaitingBox(dish) is { } box)
                box.OnTap();
            else
                (currentMachineSelected = dish).OpenControlerInfo();
        }
        else if (hit.Node.Get<Machine>() is { } machine)
            (currentMachine = machine).MachineOnClick();
        else
            hit.Node.Get<AlertClicker>()?.AlertOnClick();
    }

    static BoxMachine? WaitingBox(IMachineController dish) =>
        dish is FoodController food ? food.foodBase.machines.Find(machine => machine.objBox.IsActive)?.boxMachine : null;

    void ReadPointer()
    {
        var tutorial = TutorialManager.Instance;
        if (Input.Pressed)
            isTouching = false;
        if (!(Input.Held || Input.Released) || IsCovered || tutorial is { levelHaveTutOrder: true, isDoneOrder: false })
            return;

        // Under the pointing hand a press is enough.
        bool guided = tutorial is { onTutorial: true, onUnlockMachine: false };
        if (Input.Pressed || (Input.Held && guided && tutorial.isDoneOrder))
        {
            touchDown = Input.Pointer;

            // The press that opens a box must not go on to open the dish behind it.
            isTouching = Stage.Current.Pointer.Tapped == null;
            if (guided)
                OnTouching();
        }
        else if (Input.Released && isTouching && tutorial is { onTutorial: false, onUnlockMachine: false })
        {
            OnTouching();
        }
    }
}
