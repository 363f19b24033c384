namespace Brello.Game.Bar;

/// <summary>The root of a bar scene. It sets the bar up, staffs it, turns taps into actions and minds the time spent away.</summary>
public sealed partial class GameManager : Component
{
    const int LoadingSteps = 30;

    public readonly CharacterManager characterManager = new();

    public required LobbyManager lobbyManager;
    public required KitchenManager kitchenManager;
    public required BarLightManager barLightManager;
    public required Pooling pooling;
    public required Node spawnPosition;
    public required Node getOutPosition;
    public FloorManager? floorManager;
    public ADSObjectManager? objectADSManager;

    /// <summary>Stops every character's state machine.</summary>
    public bool IsPauseGame;

    /// <summary>In hours.</summary>
    public float baseOfflineTime = ConstantValue.BASE_OFFLINE_TIME;

    public float baseFoodServedTime = ConstantValue.BASE_FOOD_SERVE_TIME;

    float checkCatHungry = 60;
    int capture;

    /// <summary>The loaded bar; there is none in the cat house or between two levels.</summary>
    public static GameManager? Instance => Instances.Get<GameManager>();

    /// <summary>For code that lives in the bar.</summary>
    public static GameManager Current => Instances.Require<GameManager>();

    public CharacterManager CharacterManager => characterManager;

    static PlayerData Player => ProfileManager.Player;

    /// <summary>Builds the bar from its records, once they are loaded.</summary>
    public void InitRestaurant()
    {
        kitchenManager.InitMachine();
        staffing = Run(PlaceStaff());
        kitchenManager.InitInvite();
        floorManager?.InitFloor();
        lobbyManager.InitTable();
        lobbyManager.InitCustomer();
        lobbyManager.CheckHasBoost();
        LoadSceneManager.Instance.AddTotalProgress(LoadingSteps);
        objectADSManager?.InitData();
    }

    public bool IsUnLockFood(FoodID foodID) => Player.GetMenuSave().GetDataFood(foodID) is { able: true };

    public bool IsHaveEnoughMoney(BigNumber price) => Player.GetResource().IsHaveEnoughMoney(price);

    public bool IsHaveEnoughGem(int gems) => Player.globalResourceSave.IsEnoughGem(gems);

    public Node GetSpawnPosition() => spawnPosition;

    public Node GetOutPosition() => getOutPosition;

    public Charater? GetRandomCat() => lobbyManager.GetNewCustomer() ?? lobbyManager.GetRandomCustomer();

    public Charater? GetRandomStaff() => Rng.Cosmetic.Range(0, 2) == 0 ? kitchenManager.GetRandomChar() : lobbyManager.GetRandomChar();

    public Charater? GetThief() => objectADSManager?.GetThief();

    public Charater? GetCop() => objectADSManager?.GetCop();

    public float GetBaseOfflineTime() => baseOfflineTime;

    public float GetFoodServedTime() => baseFoodServedTime;

    public float GetMaxOfflineTimeToSecond() => (Player.merchandiseSave.offlineTime + baseOfflineTime) * 3600;

    /// <summary>Offers what the bar earned while the player was away, or else settles that there is nothing to offer.</summary>
    public void GetOfflineRevenue()
    {
        var wallet = Player.GetResource();
        if (DateText.Read(wallet.lastTime) is not { } lastSeen)
        {
            wallet.GetOfflineRev();
            if (Player.currentLevel != 0)
                UIManager.instance.ShowPanelNotify(NotifyType.LevelUpNotify);
            return;
        }

        var away = Time.Now - lastSeen;
        if (Math.Min(away.TotalSeconds, GetMaxOfflineTimeToSecond()) > Player.MinOfflineTime * 60 && Player.GetDataFoodSave().GetAvgProfit() > 0)
            UIManager.instance.ShowPanelOffline(away);
        else
            wallet.GetOfflineRev();
    }

    protected override void OnCreate()
    {
        Instances.Set(this);
        floorManager?.InitFloorManager();
    }

    protected override void OnStart() => Time.Scale = 1;

    protected override void OnUpdate()
    {
        if (ProfileManager.IsTestBuild)
            ReadDeveloperKeys();
        ReadPointer();
        if (checkCatHungry > 0 && (checkCatHungry -= Time.Delta) <= 0 && Player.homeSave.homeFood.IsHungry())
            UIManager.instance.ShowPanelNotify(NotifyType.HungryNotify);
    }

    protected override void OnPause(bool paused)
    {
        // While the bar is still loading its last absence has not been offered, and a fresh stamp would wipe it out.
        if (!Player.GetResource().getOfflineRev)
            Player.SaveData();
        else if (paused)
            Player.GetResource().GetOfflineRev();
        else
            GetOfflineRevenue();
    }

    void ReadDeveloperKeys()
    {
        if (Input.KeyPressed(Key.A))
            Time.Scale++;
        if (!Input.KeyPressed(Key.H))
            return;

        Stage.Current.CaptureRequest = Path.GetFullPath($"TarvoSceenShot{capture++}.png");
        Log.Info(Stage.Current.CaptureRequest);
    }
}
