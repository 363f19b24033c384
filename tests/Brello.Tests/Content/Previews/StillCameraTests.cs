using Brello.Playtest.Play;

namespace Brello.Tests.Content.Previews;

public class StillCameraTests
{
    // The renderer says whether it keeps the picture; the camera films only while it does not.
    [Fact]
    public void TheTitleIsFilmedOnceAndAgainOnlyOnceTheRendererLetsItGo()
    {
        using var game = new GameDriver();
        var loading = RawImageManager.Instance.panelLoadScene;
        var picture = RawImageManager.Instance.loadingPicture;
        var camera = loading.Find<Camera>()!;
        loading.SetActive(false);
        Assert.Same(picture, camera.Target);

        List<bool> Filming(int presents) =>
            [.. Enumerable.Range(0, presents).Select(_ => { game.Stage.Present(); return camera.Enabled; })];

        loading.SetActive(true);
        Assert.True(camera.Enabled);
        Assert.Equal([true, true, false, false], Filming(4));

        picture.Kept = true;
        loading.SetActive(false);
        loading.SetActive(true);
        Assert.False(camera.Enabled);
        Assert.Equal([false, false, false], Filming(3));

        // Wanted at a new size, say.
        picture.Kept = false;
        Assert.Equal([true, true, false], Filming(3));
    }
}
