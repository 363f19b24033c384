namespace Brello.Content.Scenes;

/// <summary>The two scenes of start-up: an all but empty first one, and the one that holds the lasting managers.</summary>
public static class LoadScene
{
    [Scene("FirstScene")]
    public static Node First()
    {
        var scene = new Node("FirstScene").With(new FirstScene());
        // The colour of the loading screen's own cover, which comes next, and of the window before.
        scene.Adopt(Canvas.ForScreen("Cover")).Sheet(BrelloGame.FirstColor);
        return scene;
    }

    /// <summary>Objects wake in this order: the profile after the interface and the tutorial, which its records call as they load.</summary>
    public static Node Build(VersionStatus build) => WithServices(BuildApart(build));

    /// <summary>All but the managers of the outside services, which are wired to the stage's: this much can be built on another
    /// thread before there is a stage.</summary>
    public static Node BuildApart(VersionStatus build)
    {
        var scene = new Node(LoadSceneManager.LoadScene).With(new FPSLock());
        scene.AddChild("Events").Add(new EventManager());
        var ui = scene.Adopt(InterfaceRoot.Build());
        scene.AddChild("Tutorial").Add(new TutorialManager());
        scene.Adopt(SoundRig.Build());
        scene.Adopt(CameraRig.Build(buildCursor: ui.panelTotalHome.uIFurnitureBuild));
        scene.AddChild("Profile").Add(new ProfileManager { versionStatus = build, playerData = new(), dataConfig = GameTables.NewConfig() });
        scene.AddChild("Invitations").Add(new InviteHelperManager());
        scene.Adopt(SkyRig.Build());
        scene.AddChild("Loader").Add(new LoadSceneManager { prepareScene = Prepare });
        scene.AddChild("House models").Add(new HouseModelsAhead());
        return scene;
    }

    // A bar's scenery is made while the curtain comes down; the house's models once the bar has gone.
    static Task Prepare(string scene) => scene == LoadSceneManager.HouseScene ? Task.Run(HouseModelsAhead.Make) : BarBuilder.Prepare(scene);

    /// <summary>Adds the managers of the stage's outside services to a scene from <see cref="BuildApart"/>, in their place after the events.</summary>
    public static Node WithServices(Node scene)
    {
        scene.Adopt(ServiceObjects.Build()).SetSiblingIndex(1);
        return scene;
    }
}
