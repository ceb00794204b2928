using Vortrak.Engine;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Services.Leaderboard;
using Vortrak.Game.Services.Purchases;
using Vortrak.Game.Services.Adverts;
using Vortrak.Game.Shop;

namespace Vortrak.Game.Scenes;

/// <summary>Wires the game into a world: its scenes, and the bootstrap that runs before any scene.</summary>
public static class GameSetup
{
    /// <summary>Registers every scene of the game; writes nothing.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(SceneNames.scene_base, TitleScenes.Base);
        world.Scenes.Register(SceneNames.scene_missions, CareerScene.Build);
        world.Scenes.Register(SceneNames.scene_statistics, StatisticsScene.Build);
        world.Scenes.Register(SceneNames.scene_rateme, RateScene.Build);
        world.Scenes.Register(SceneNames.scene_final, FinalScene.Build);
        world.Scenes.Register(SceneNames.scene_shop, ShopScene.Build);
        world.Scenes.Register(SceneNames.scene_garage, GarageScene.Build);
        world.Scenes.Register(SceneNames.scene_leaderboard, LeaderboardScreen.Build);
        world.Scenes.Register("showroom", Showroom.Build);
        RaceScenes.Register(world);
        foreach (string layout in TrackLoader.Names) world.Scenes.Register(TrackPreview.ScenePrefix + layout, w => TrackPreview.Build(w, layout));
        world.Scenes.Register("picture_sheet", PictureSheet.Build);
        world.Scenes.Register("menu_preview", MenuPicturesPreview.Build);
    }

    /// <summary>
    /// Runs before the first scene, whatever it is: the first-launch defaults, and the objects that
    /// live through every scene load.
    /// </summary>
    public static void Bootstrap(World world)
    {
        // First, so the defaults are in the store before anything else reads it; it stays for the
        // developer chord, which works on every screen.
        world.Build("variables", root =>
        {
            root.SurvivesSceneLoads = true;
            root.AddComponent<variables_s>();
        });
        SavedStateNotice.Add(world);
        // the store, the money packs' controller (which pays a purchase left unpaid by the last run), the game services
        SandboxStore.Add(world);
        IAP_Controller.Add(world);
        LocalGameServices.Add(world);

        // The other survivors of every scene load are built here, after the defaults exist:
        // the advert controller and the game-services sign-in.
        AdvertKit.Controller(world, HousePromotions());
    }

    /// <summary>What the house interstitials promote, in turn: each car of the shop, then a few events of the career.</summary>
    static List<Promotion> HousePromotions()
    {
        var list = new List<Promotion>();
        for (int car = 0; car < Catalogue.Cars; car++)
            list.Add(new Promotion("NOW IN THE CAR SHOP", "УЖЕ В АВТОМАГАЗИНЕ", Catalogue.Name(car, "eng"), Catalogue.Name(car, "rus"),
                "Class " + CarClass.Letter(car) + " for " + MoneyText.Of(Economy.CarPrices[car]),
                "Класс " + CarClass.Letter(car) + " за " + MoneyText.Of(Economy.CarPrices[car])));
        foreach (int index in (int[])[4, 12, 24])
        {
            var race = RaceEvents.All[index];
            list.Add(new Promotion("COMING UP IN THE CAREER", "СКОРО В КАРЬЕРЕ", race.Title("eng"), race.Title("rus"),
                "The winner takes " + MoneyText.Of(race.Prize), "Победитель получает " + MoneyText.Of(race.Prize)));
        }
        return list;
    }
}
