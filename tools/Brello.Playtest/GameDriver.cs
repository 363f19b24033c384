using Brello.Local;
using Brello.Playtest.Play;

namespace Brello.Playtest;

/// <summary>The real game with the local services, started and run until its bar is playable.</summary>
public class GameDriver : Driver
{
    readonly Launch launch;

    /// <param name="level">The bar that a fresh profile starts in, with those before it counted as reached.</param>
    /// <param name="tutorialsDone">Whether a fresh profile has every tutorial behind it, and so every feature open.</param>
    /// <param name="testBuild">Turns on the developer keys and the cheat panel.</param>
    /// <param name="store">A profile to carry on with. What it already holds is left as it is.</param>
    /// <param name="waitUntilPlayable">False leaves the game before its first frame, for watching it start.</param>
    /// <param name="fed">Whether a fresh profile past the tutorials has a full bowl. Without one its cats sleep.</param>
    public GameDriver(
        int level = PlayerData.FirstLevel, bool tutorialsDone = true, bool testBuild = false, int seed = 1,
        IPreferenceStore? store = null, bool waitUntilPlayable = true, bool fed = true)
        : this(new Launch(level, tutorialsDone, testBuild ? VersionStatus.Test : VersionStatus.Publish), seed, store)
    {
        if (!waitUntilPlayable)
            return;

        try
        {
            RunUntil(() => Instances.Get<ProfileManager>() != null);
            if (fed && tutorialsDone && Player.homeSave.homeFood.starveFlag == "")
                FeedCats();
            RunUntilPlayable();
        }
        catch
        {
            // Nobody else can dispose of a driver whose constructor threw, and its stage would block the next.
            Dispose();
            throw;
        }
    }

    GameDriver(Launch launch, int seed, IPreferenceStore? store) : base(launch.Start, seed, store) => this.launch = launch;

    /// <summary>The outside services of the running game; a restart makes new ones.</summary>
    public LocalServices Services => launch.Services;

    public PlayerData Player => ProfileManager.Player;
    public DataConfig Config => ProfileManager.Config;
    public GlobalResourceSave Wallet => Player.globalResourceSave;
    public UIManager UI => UIManager.instance;
    public PanelTotal Hud => UI.panelTotal;

    /// <summary>The current bar's money.</summary>
    public BigNumber Money => Player.GetResource().GetMoney();

    /// <summary>A scene is up and the loading screen is gone.</summary>
    public bool IsPlayable => Instances.Get<LoadSceneManager>() is { IsSwitching: false };

    /// <summary>Runs through loading, closing any advert that gets in its way. Pop-ups that greet the player stay open.</summary>
    public void RunUntilPlayable() => RunUntil(() =>
    {
        if (HouseAdvert.Showing != null)
            this.CloseAdvert();
        return IsPlayable;
    }, timeout: 120, "the scene has loaded");

    /// <summary>Restarts the game and waits until it is playable.</summary>
    public override void Restart(TimeSpan away = default, bool crash = false)
    {
        base.Restart(away, crash);
        RunUntilPlayable();
    }

    /// <summary>Travels as the map does, from a bar or from the house; -1 is the event.</summary>
    public void GoToBar(int level)
    {
        int from = Player.currentLevel;
        UI.CloseAllPopUp();
        Wallet.SetLastLevel(from);
        Player.SaveCurrentLevel(level);
        LoadSceneManager.Instance.ChangeLevel(from, cheat: true);
        RunUntilPlayable();
    }

    /// <summary>Does what the HUD's house button does, whether or not it is showing.</summary>
    public void GoToHouse()
    {
        UI.CloseAllPopUp();
        Hud.ToCatHome();
        RunUntilPlayable();
    }

    /// <summary>Leaves the house for the current bar. The offline offer opens if the bar has earned anything.</summary>
    public void ReturnToBar()
    {
        UI.CloseAllPopUp();
        LoadSceneManager.Instance.ReturnToMainGame();
        Player.SwitchMainGame();
        RunUntilPlayable();
    }

    public void Grant(BigNumber? money = null, int gems = 0, int buildPoints = 0, int goldFish = 0)
    {
        if (money is not null)
            Player.AddMoney(money);
        Wallet.AddGem(gems);
        Wallet.AddBuildPoint(buildPoints);
        Wallet.AddGachaPoint(goldFish);
        Step();
    }

    /// <summary>Fills the bowl, and wakes the bar's cats if they were asleep.</summary>
    public void FeedCats()
    {
        Player.homeSave.UpdateFoodFill(ConstantValue.MAX_FOOD_FILL);
        GameManager.Instance?.UpdateHasLeft();
    }

    /// <summary>The open panel of a type.</summary>
    public T Panel<T>() where T : UIPanel => Find<T>();

    sealed class Launch(int level, bool tutorialsDone, VersionStatus build)
    {
        public LocalServices Services { get; private set; } = new();

        public Stage Start(StageOptions options)
        {
            var stage = BrelloGame.Start(options, (Services = new LocalServices()).Bundle, build);
            var stored = stage.Preferences;
            if (level != PlayerData.FirstLevel && !stored.Has(PlayerData.LevelKey))
                stored.SetInt(PlayerData.LevelKey, level);
            if (tutorialsDone && !stored.Has("Tutorial_"))
                stored.SetString("Tutorial_", RecordJson.Write(new TutorialSave { tutorial = [.. Enum.GetValues<TutorialType>()] }));
            return stage;
        }
    }
}
