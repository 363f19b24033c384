/*
 * Photographs the house adverts, first the posters on a bare stage and then, in a full game, the
 * path from the HUD bubble through the confirmation to a watched advert. The second shoot is one
 * continuous session, so each picture depends on the taps before it.
 */
using Brello.Local;
using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

public static class AdvertShoots
{
    [Shoot]
    public static void AdvertPosters(Photographer camera)
    {
        using var stage = new Driver();
        HashSet<string> seen = [];
        for (int draw = 0; draw < 30; draw++)
        {
            var advert = HouseAdvert.Open(rewards: false);
            stage.Run(1);
            // Add returns false for a poster text already seen, so repeats are skipped and the
            // numbers have no gaps: draws A, A, B give pictures 1 and 2. A poster that never comes
            // up in the 30 draws gets no picture.
            if (seen.Add(advert.Layout.Poster.Text().Value))
                camera.Take(stage, $"advert-poster-{seen.Count}");
            stage.CloseAdvert();
        }
    }

    [Shoot]
    public static void AdvertOffers(Photographer camera)
    {
        using var game = new GameDriver();
        game.Player.merchandiseSave.ownedMerchandises.Add(new OwnedMerchandise { merchantType = MerchantType.AdsReward, level = 2 });
        game.Player.merchandiseSave.LoadMerchandiseValue();
        var bubble = game.Hud.adsRewardButton;
        game.RunUntil(() => bubble.OnScene && bubble.btn.Interactable);
        camera.Take(game, "advert-bubble");

        game.Tap(bubble.btn);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelConfirmShowADS));

        game.Tap(game.Panel<PanelConfirmADS>().btnAcceptShowADS);
        game.Run(2);
        camera.Take(game, "advert");
        // Two seconds have already run, so a full Duration more carries the advert past its end
        // before the picture.
        game.Run(HouseAdvert.Duration);
        camera.Take(game, "advert-watched");
        game.WatchAdvert();

        game.Hud.WakeCatAdsOnClick();
        AdsManager.Instance.SetupBannerAds();
        game.Run(1);
        camera.Take(game, "advert-text-offer-and-banner");
    }
}
