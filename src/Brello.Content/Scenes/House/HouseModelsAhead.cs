namespace Brello.Content.Scenes.House;

/// <summary>
/// Makes the house's models and builds the house once on another thread once the first scene is playable, and lets them go,
/// so that the first real switch finds its code compiled. The models it made are forgotten after: kept, they held some 8 MB of
/// meshes through every bar, and the switch makes them again once the bar has gone. Made during start-up, they would only add
/// to the memory that start-up needs. Nothing built off the stage wakes, so no other thread sees it.
/// </summary>
public sealed class HouseModelsAhead : Component
{
    /// <summary>Makes the house's models, as the switch does once the bar has gone.</summary>
    public static List<Mesh> Make()
    {
        using var reusing = MeshBuilder.Reusing();
        return HouseScene.MakeModels();
    }

    protected override void OnUpdate()
    {
        if (Instances.Get<LoadSceneManager>() is not { IsSwitching: false })
            return;

        Enabled = false;
        // A fault is met again, and logged, when the house is built.
        Task.Run(() =>
        {
            ModelCaches.Record(() =>
            {
                using var reusing = MeshBuilder.Reusing();
                HouseScene.MakeModels();
                HouseScene.Build();
            }).Forget();
            // Compacted, since a sweep beside the frames left the room of what was made committed through the bar, 6-10 MB
            // at its peak. The pause, some 10 ms, falls once, just after the first bar is seen.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        });
    }
}
