namespace Brello.Content.Scenes.House;

/// <summary>
/// Makes the house's models on another thread once the first scene is playable, so that the first switch to the house only
/// builds its nodes. Made during start-up, they would only add to the memory that start-up needs.
/// </summary>
public sealed class HouseModelsAhead : Component
{
    protected override void OnUpdate()
    {
        if (Instances.Get<LoadSceneManager>() is not { IsSwitching: false })
            return;

        Enabled = false;
        // A fault is met again, and logged, when the house is built.
        Task.Run(HouseScene.MakeModels);
    }
}
