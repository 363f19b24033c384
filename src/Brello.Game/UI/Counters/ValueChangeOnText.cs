/*
 * Keeps one currency label in step with the player's save. OnStart subscribes to the event that
 * matches valueType and writes the amount straight into the text; after that, an event leads to
 * OnChangeValueCount, which reads the amount anew and plays a squash before the text is swapped.
 * That handler and the squash's ending share currentString and onChangeText, so a burst of events
 * gives one animation with the latest amount. CheckCondition separately decides what is visible,
 * at the start and again when a tutorial is done.
 */
namespace Brello.Game.UI.Counters;

/// <summary>A counter of one currency, which follows that currency's event and squashes when its text changes.</summary>
public class ValueChangeOnText : Component
{
    const float Beat = 0.1f;

    public required ValueType valueType;
    public required Text txtValue;

    /// <summary>Where flying currency lands.</summary>
    public required Node pointValueTarget;

    /// <summary>The part that is hidden until the player has met the currency. The counter itself must not be on it.</summary>
    public Node? wrapBar;
    public Button? btnAddValue;
    public UIButtonAnim? uiButtonAnim;
    public Vector3 vectorScale = new(0.94f, 1.08f, 1);
    public Vector3 vectorDefault = Vector3.One;

    string currentString = "";
    bool onChangeText;

    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    public Node GetPointValueTarget() => pointValueTarget;

    public UIButtonAnim? GetAnimIcon() => uiButtonAnim;

    /// <summary>
    /// Reads the save at the moment of the call and holds no copy. A type without a case, such as
    /// None, gives the text "s".
    /// </summary>
    public string GetValueString() => valueType switch
    {
        ValueType.Gems => Wallet.gem.ToString(),
        ValueType.Coin => ProfileManager.Player.GetResource().totalMoney.ToString(),
        ValueType.M_Commond => Material(MaterialType.m_Common),
        ValueType.M_Rare => Material(MaterialType.m_Rare),
        ValueType.M_Epic => Material(MaterialType.m_Epic),
        ValueType.BuildPoint => Wallet.buildPoint.ToString(),
        ValueType.GoldFish => Wallet.GetGachaPoint().ToString(),
        ValueType.BronzeFish => Wallet.GetBronzeFish().ToString(),
        ValueType.WoodFish => Wallet.GetWoodFish().ToString(),
        _ => "s",
    };

    public void SwitchValueChangeListener()
    {
        // The three materials share one event, so a change in one also wakes the counters of the
        // other two; their text stays the same, and OnChangeValueCount returns without a squash. A
        // type that maps to null gets no listener.
        EventName? changed = valueType switch
        {
            ValueType.Gems => EventName.ChangeGem,
            ValueType.Coin => EventName.ChangeMoney,
            ValueType.M_Commond or ValueType.M_Rare or ValueType.M_Epic => EventName.ChangeMaterital,
            ValueType.BuildPoint => EventName.ChangeBuildPoint,
            ValueType.GoldFish => EventName.ChangeGoldFish,
            ValueType.BronzeFish => EventName.ChangeBrozeFish,
            ValueType.WoodFish => EventName.ChangeWoodFish,
            _ => null,
        };
        if (changed is { } name)
            EventManager.AddListener(name, OnChangeValueCount);
    }

    /// <summary>A squash that is under way ends by showing the newest amount.</summary>
    public virtual void OnChangeValueCount()
    {
        // Stored before the early return, so an event during a squash still counts. With "10"
        // shown, a change to 15 starts the squash; a change to 20 while it runs only updates this
        // field, and the ending writes "20".
        currentString = GetValueString();
        if (onChangeText || currentString == txtValue.Value)
            return;

        onChangeText = true;
        // The lambda reads the field when the squash ends, not when it starts. Clearing the flag
        // in the same step lets the next change animate again.
        txtValue.Squash(vectorScale, vectorDefault, Beat).Then(() => (txtValue.Value, onChangeText) = (currentString, false));
    }

    public virtual void BuyMoreValue()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        UIManager.instance.ShowPanelShop(valueType, closePopup: false);
    }

    public virtual void CheckCondition()
    {
        var tutorials = ProfileManager.Player.tutorialSave;
        // Null means that the currency has no condition of its own, which differs from false,
        // where the condition exists but is not met yet.
        bool? known = valueType switch
        {
            ValueType.Gems => Wallet.reachedLevel > 0,
            ValueType.BuildPoint => tutorials.IsDoneTutorial(TutorialType.BuyCatFood),
            ValueType.GoldFish => tutorials.IsDoneTutorial(TutorialType.GachaCat),
            _ => null,
        };
        // Tests for a value, not for true: false also enters here and hides wrapBar. The add
        // button waits for a different tutorial than the bar, so a bar can show without it.
        if (known is { } shown)
        {
            wrapBar?.SetActive(shown);
            btnAddValue?.SetActive(tutorials.IsDoneTutorial(TutorialType.BuildCatHome));
        }
        else if (valueType == ValueType.Coin)
        {
            btnAddValue?.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        SwitchValueChangeListener();
        btnAddValue?.Clicked += BuyMoreValue;
        CheckCondition();

        // No squash the first time: a panel that has just opened would show a wrong amount until it ended.
        txtValue.Value = GetValueString();
        // The text already equals the amount, so this call only fills currentString and returns
        // before the squash.
        OnChangeValueCount();
        EventManager.AddListener(EventName.TutorialDone, CheckCondition);
    }

    static string Material(MaterialType type) => ProfileManager.Player.outfitMaterialManager.GetMaterialAmount(type).ToString();
}
