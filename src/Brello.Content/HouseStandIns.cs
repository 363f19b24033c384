// Temporary, so that the rest can be built and run. Delete this file with the arrival of the cat house.
namespace Brello.Content;

public static class HomeHudLayout
{
    public static PanelTotalHome Build(IHasNode canvas)
    {
        var root = canvas.Box("House HUD").Fill();
        var cursor = root.Box("Cursor");
        cursor.Add(new UIFloating { wrap = cursor.Box("Wrap"), border = Vector2.Zero });
        root.Button("Back", Theme.Orange).Clicked += () =>
        {
            LoadSceneManager.Instance.ReturnToMainGame();
            ProfileManager.Player.SwitchMainGame();
        };
        return root.Add(new PanelTotalHome());
    }

    [Scene("CatHome")]
    public static Node Scene() => new Node("CatHome").With(new HomeGameManager());
}

public static class FoodLayouts
{
    public static UIFoodStatus Gauge(IHasNode parent) => parent.Box("Food", 176, 176).Add(new UIFoodStatus());
}
