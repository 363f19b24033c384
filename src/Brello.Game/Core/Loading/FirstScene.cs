namespace Brello.Game.Core.Loading;

/// <summary>Gets a first frame on the screen before the lasting managers are built.</summary>
public sealed class FirstScene : Component
{
    protected override void OnStart() => Stage.Current.Scenes.Load(LoadSceneManager.LoadScene);
}
