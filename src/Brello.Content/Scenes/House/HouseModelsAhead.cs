namespace Brello.Content.Scenes.House;

/// <summary>
/// Makes the house's models on another thread once the first scene is playable, then builds the house once there and lets it
/// go, so that the first real switch finds its code compiled and only builds its nodes. Made during start-up, they would only
/// add to the memory that start-up needs. Nothing built off the stage wakes, so no other thread sees it.
/// </summary>
public sealed class HouseModelsAhead : Component
{
    protected override void OnUpdate()
    {
        if (Instances.Get<LoadSceneManager>() is not { IsSwitching: false })
            return;

        Enabled = false;
        // A fault is met again, and logged, when the house is built.
        Task.Run(() =>
        {
            HouseScene.MakeModels();
            HouseScene.Build();
        });
    }
}
