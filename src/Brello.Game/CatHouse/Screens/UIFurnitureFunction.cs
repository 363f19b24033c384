namespace Brello.Game.CatHouse.Screens;

/// <summary>The buttons that float over a piece of furniture: either those for using it or those for building with it.</summary>
public sealed class UIFurnitureFunction : UIFloating
{
    public Node? selectFnc, buildFnc;

    public void ShowBuildFunction(bool show)
    {
        buildFnc?.SetActive(show);
        selectFnc?.SetActive(!show);
    }
}
