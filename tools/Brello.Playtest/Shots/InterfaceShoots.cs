/*
 * Brings a scripted game to the moments where the shared interface is on screen and photographs
 * them. Each shoot builds its own GameDriver and disposes of it at the end, so none relies on
 * another having run. Between the two it taps buttons, or writes to the save and calls the UI
 * directly, then runs the game on before the camera takes the named picture.
 */
using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

/// <summary>The HUD, the title picture and the pop-ups that the whole game shares.</summary>
public static class InterfaceShoots
{
    [Shoot]
    public static void TitlePicture(Photographer camera)
    {
        using var game = new GameDriver(waitUntilPlayable: false);
        // The pattern also fails while no loading panel exists, so the wait covers both its
        // appearance and its slider passing 0.7.
        game.RunUntil(() => Instances.Find<PanelLoadScene>() is { sliderLoad.Value: > 0.7f });
        camera.Take(game, nameof(UIPanelType.PanelLoadScene));
    }

    /// <summary>The HUD at its most crowded: every button, badge and widget at once.</summary>
    [Shoot]
    public static void FullHud(Photographer camera)
    {
        // FullestHud.CanShow lists the packs from level 3 up, and the thief's button for test
        // builds.
        using var game = new GameDriver(level: 3, testBuild: true);
        game.Player.boostSave.AddGemBuyBoost(OfferID.X2Revenue, 600);
        game.Grow();
        game.Player.homeSave.homeFood.AddCurrentRemain(30000);
        GameManager.Current.UpdateHasLeft();
        game.Grant(money: 1.25e7, gems: 1280, buildPoints: 465, goldFish: 32);
        game.Run(32);
        game.ShowWholeHud();
        // A reached customers' quest unrolls by itself and stays so until claimed: the HUD at its fullest.
        var customers = game.Player.emeralSave;
        while (!customers.IsReached)
            customers.AddCustomer();
        var quest = game.Find<PanelEmeralQuest>();
        // Reaching the count does not show the claim button at once; the game has to run until the
        // quest has unrolled.
        game.RunUntil(() => quest.btnClaim.Node.IsActive);
        game.UI.uiPooling.GetMoneyEffect(Screen.Center.WithZ(), ValueType.Gems, true);
        game.Run(0.5f);
        game.RunUntil(() => Photographer.LabelsSettled(game));
        camera.Take(game, "hud-full");
    }

    [Shoot]
    public static void Notices(Photographer camera)
    {
        using var game = new GameDriver(level: 2);
        game.UI.ShowPanelNotify(NotifyType.LevelUpNotify, newLevel: true);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelNotify));
        // LevelUpNotify comes round again here without newLevel, under another picture name.
        foreach (var kind in Enum.GetValues<NotifyType>())
        {
            game.UI.ShowPanelNotify(kind);
            game.Run(1);
            camera.Take(game, $"notice-{kind}");
        }
    }

    [Shoot]
    public static void OfflineEarnings(Photographer camera)
    {
        using var game = new GameDriver(level: 2);
        game.OpenFirstDish();
        game.Player.merchandiseSave.ownedMerchandises.Add(new OwnedMerchandise { merchantType = MerchantType.OfflineRevenue, level = 3 });
        // The list was changed directly, so the values are loaded from it before the pause of 1 h
        // 25 min 30 s, 5130 seconds.
        game.Player.merchandiseSave.LoadMerchandiseValue();
        game.Pause(new TimeSpan(1, 25, 30));
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelOffline));
    }

    [Shoot]
    public static void SettingsAndCheats(Photographer camera)
    {
        using var game = new GameDriver(testBuild: true);
        game.Tap(game.Hud.btnSetting);
        game.Run(1);
        game.Tap(game.Panel<PanelSetting>().musicSwitch);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelSetting));

        // Called on the settings panel, which the tap above has opened.
        game.Panel<PanelSetting>().OpenPanelCheat();
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelCheat));

        game.Tap(game.Panel<PanelCheat>().freeCamBtn);
        game.Tap(game.Find<CameraControlPanel>().staffCamBtn);
        game.Run(1);
        camera.Take(game, "camera-tools");
    }
}
