/*
 * Drives the test build's cheat panel and camera tools by tapping through the real menus. The two
 * helpers at the end chain the way in: settings, then cheats, then the camera tools. The tests
 * then compare the scenes loaded, the saved stock or the camera in use with what stood before the
 * taps. All of them pass testBuild to the driver.
 */
namespace Brello.Tests.UI.Developer;

public sealed class DeveloperToolTests
{
    // The entries read "Level 1" to "Level 8" and load levels 0 to 7, the last bar the tables hold.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 7)]
    [InlineData(-1, 0)]
    public void EachEntryOfTheLevelListLoadsTheLevelOfItsPlace(int from, int to)
    {
        using var game = new GameDriver(from, testBuild: true);
        var levels = OpenCheats(game).dropDownLevel;
        // Entries count from one and levels from zero, so level 7 is found under "Level 8".
        Assert.Equal(Enumerable.Range(1, game.Config.levelDataConfig.levelDatas.Count).Select(level => $"Level {level}"), levels.Options);
        Assert.Equal("Level 8", levels.Options[^1]);
        game.Tap(levels);
        // The same words can occur more than once under the open list, so the last match is taken,
        // and its parent is the entry to tap.
        game.Tap(levels.Node.FindAll<Text>().Last(text => text.Value == $"Level {to + 1}").Node.Parent!);
        game.RunUntilPlayable();
        Assert.Equal(["LoadScene", game.Config.GetLevelData(to).levelName], game.Stage.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(to, game.Player.GetCurrentLevel());
    }

    [Fact]
    public void TheCheatsGrantTheirAmounts()
    {
        using var game = new GameDriver(testBuild: true);
        var cheats = OpenCheats(game);
        int[] Stock() => [game.Wallet.gem, game.Wallet.GetGachaPoint(), game.Wallet.buildPoint, game.Player.miniGameSave.breakEggSave.hammerCount];
        var before = Stock();
        foreach (var control in (Component[])
        [
            cheats.btnAddGems, cheats.btnAddGacha, cheats.btnAddBuild, cheats.btnAddHammer, cheats.btnAddMoneys, cheats.removeAdsSwitch,
            cheats.unlockItem, cheats.tutBtn,
        ])
            game.Tap(control);

        // Gains are taken as now minus before, so the starting stock does not matter. The values
        // checked after these are absolute.
        Assert.Equal([10000, 500, 5000, 20], Stock().Zip(before, (now, then) => now - then));
        Assert.Equal((81, true, 7), (game.Money.exp, game.Wallet.removeAds, game.Wallet.reachedLevel));
        Assert.Equal((true, false), (game.Player.outfitSave.cheated, cheats.unlockItem.Interactable));
    }

    [Fact]
    public void TheFreeCameraGlidesTurnsAndHandsBack()
    {
        using var game = new GameDriver(testBuild: true);
        var (usual, tools) = (Camera.Main, OpenCameraTools(game));
        game.Tap(tools.freeCamBtn);
        // Camera.Main itself changes, which is why the usual camera was kept before the tap.
        Assert.Same(tools.freeCam, Camera.Main);

        game.Press(Screen.Center);
        game.MoveTo(Screen.Center + new Vector2(100, 0));
        game.Step(59);
        game.Release();
        // Holding the finger 100 to the right glides the camera 2.5 to its own left, hence the
        // negative share along its right-hand axis.
        Assert.Equal(-2.5f, Vector3.Dot(tools.freeCamPosRef.Position - tools.freeCamDefaultPos, tools.freeCamPosRef.Right), 0.01f);

        game.Press(Driver.Middle(tools.rotateObj.FindNode(nameof(tools.R_Right))!));
        game.Step(59);
        game.Release();
        // The turn goes on easing after the release, so it gets a second to settle before the yaw
        // is compared.
        game.Run(1);
        Assert.Equal(tools.freeCamDefaultAngle.Y + 5, tools.freeCam.Node.Euler.Y, 0.1f);

        game.Tap(tools.freeCamBtn);
        Assert.Same(usual, Camera.Main);
    }

    [Fact]
    public void TheFollowCameraStaysOnItsCatAndNeverLeavesTheScreenWithoutACamera()
    {
        using var game = new GameDriver(testBuild: true);
        var (usual, tools) = (Camera.Main, OpenCameraTools(game));
        game.Tap(tools.thiefCamBtn);
        Assert.Same(usual, Camera.Main);

        game.Tap(tools.freeCamBtn);
        // Following nothing has to hand the view back to the usual camera, even from the free one.
        tools.ActiveTPSCam(null);
        Assert.Same(usual, Camera.Main);

        game.Tap(tools.staffCamBtn);
        game.Run(1);
        Assert.Same(tools.tpsCam, Camera.Main);
        Assert.Contains(game.Stage.Root.FindAll<Charater>(), cat => Vector3.Distance(cat.Node.Position, tools.tpsCamObj.Position) < 0.2f);
    }

    /// <summary>
    /// The cheat button sits inside the settings panel, so that panel must open first. Each tap is
    /// given a second for its panel to arrive.
    /// </summary>
    static PanelCheat OpenCheats(GameDriver game)
    {
        game.Tap(game.Hud.btnSetting);
        game.Run(1);
        game.Tap(game.Panel<PanelSetting>().btnCheat!);
        game.Run(1);
        return game.Panel<PanelCheat>();
    }

    static CameraControlPanel OpenCameraTools(GameDriver game)
    {
        game.Tap(OpenCheats(game).freeCamBtn);
        return game.Find<CameraControlPanel>();
    }
}
