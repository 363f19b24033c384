namespace Brello.Game.Progression.Staffing;

/// <summary>A card of the staff screen: a place of a job, filled or empty, or a cat in the list of all cats.</summary>
public sealed class UIAssignCatInfo : Component
{
    public const string Shake = "shake";

    public required Animator animator;
    public required Button catBtn;
    public required Image skinIcon;
    public required Text catNameTxt;
    public required Button unAssignBtn;

    /// <summary>The part that shrinks away when the cat changes its job.</summary>
    public required Node wrap;

    /// <summary>The cat itself; an empty place shows <see cref="notAssignedObj"/> instead.</summary>
    public required Node assignedIconObj;

    /// <summary>Marks a working cat in the list of all cats.</summary>
    public required Node onJobObj;

    /// <summary>Holds the button that takes the cat off work. Staff leave by position, so only a job's own list shows it.</summary>
    public required Node assignedObj;

    public required Node notAssignedObj;
    public required Image bg;
    public required Color assignedColor;
    public required Color notAssignedColor;
    public required Node happyObj;
    public required Node hungryObj;
    public required Text happyPoint;

    public CharType charType;
    public int catId;

    /// <summary>The card's position in its list, which in a job's list is the worker's too.</summary>
    public int charId;

    PanelAssignStaff Panel =>
        Node.GetInParents<PanelAssignStaff>() ?? throw new InvalidOperationException($"{Node.Path} is not in the staff screen.");

    public void Init(int id, int cId, CharType type, bool avl, bool catList)
    {
        (catId, charId, charType) = (id, cId, type);
        animator.SetFlag(Shake, false);
        wrap.StopTweens();
        wrap.LocalScale = Vector3.One;

        var cats = ProfileManager.Player.skinSave;
        bool hasLeft = cats.CheckCatHasLeft(catId);
        hungryObj.SetActive(hasLeft);
        happyObj.SetActive(!hasLeft);
        happyPoint.Value = cats.GetHappyByCatId(catId).ToString();
        skinIcon.Sprite = ProfileManager.Config.skinDataConfig.GetSkinIcon(cats.GetSkinIdByCatId(catId));
        catNameTxt.Value = cats.GetCatNameById(catId);

        bool job = type != CharType.NotAssign, emptyPlace = job && avl && !catList;
        bg.Color = job ? assignedColor : notAssignedColor;
        onJobObj.SetActive(job && avl && catList);
        assignedObj.SetActive(job && !avl);
        assignedIconObj.SetActive(!emptyPlace);
        notAssignedObj.SetActive(emptyPlace);
        catBtn.Interactable = emptyPlace;
    }

    public void ActiveAssignAble()
    {
        if (charType != CharType.NotAssign)
            return;

        catBtn.Interactable = true;
        animator.SetFlag(Shake, true);
    }

    /// <summary>An empty place asks for a cat; a free cat takes the place that asked.</summary>
    public void AssignCat()
    {
        if (charType != CharType.NotAssign)
            Panel.ActiveSelectable(charType);
        else if (Panel.GetToAssign() == CharType.Chef)
            AssignChef();
        else if (Panel.GetToAssign() == CharType.Waiter)
            AssignWaiter();
    }

    public void AssignChef()
    {
        if (GameManager.Current.kitchenManager.AssignChef(catId))
            ShrinkAndRebuild();
    }

    public void AssignWaiter()
    {
        if (GameManager.Current.lobbyManager.AssignWaiter(catId))
            ShrinkAndRebuild();
    }

    public void UnAssignOnClick() => UnAssign(auto: false);

    public void UnAssign(bool auto)
    {
        var bar = GameManager.Current;
        if (charType == CharType.Chef)
            bar.kitchenManager.UnAssignChef(charId);
        else if (charType == CharType.Waiter)
            bar.lobbyManager.UnAssignWaiter(charId);
        if (charType != CharType.NotAssign)
            bar.characterManager.AddCat(catId);

        if (auto)
            Panel.OnBlock();
        else
            ShrinkAndRebuild();
    }

    protected override void OnCreate()
    {
        catBtn.Clicked += AssignCat;
        unAssignBtn.Clicked += UnAssignOnClick;
    }

    void ShrinkAndRebuild()
    {
        Panel.OnBlock();
        wrap.ScaleTo(0, 0.2f).Then(Panel.InitPanel);
    }
}
