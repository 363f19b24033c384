/*
 * Lays out one staff list from pooled cards. Init works out how many places the list has, grows
 * the pool to that number, hides all the cards and then shows and fills those needed, so cards
 * left from a longer list stay hidden.
 */
namespace Brello.Game.Progression.Staffing;

/// <summary>One list of the staff screen: the places of a job, or all the cats.</summary>
public sealed class StaffAssignWrap : Component
{
    public readonly List<UIAssignCatInfo> assignCatInfos = [];

    public required Node container;
    public required Text counterTxt;
    public required Template<UIAssignCatInfo> cardTemplate;

    int catCount;

    public void Init(List<int> idList, CharType type)
    {
        var player = ProfileManager.Player;
        catCount = PlacesFor(type);
        Node.SetActive(catCount > 0);
        counterTxt.Value = type == CharType.NotAssign ? "" : $"{idList.Count}/{catCount}";
        InitCatList();
        ResetCatList();

        foreach (var (i, card) in assignCatInfos.Take(catCount).Index())
        {
            card.SetActive(true);
            if (type == CharType.NotAssign)
            {
                // The list of all cats ignores idList and follows ownedSkins, so working cats
                // appear too, with their job.
                int catId = player.skinSave.ownedSkins[i].catId;
                card.Init(catId, i, player.GetCharacterSave().GetCharType(catId), avl: true, catList: true);
            }
            else
            {
                // With ids 7 and 9 and three places, cards 0 and 1 get the cats, and card 2 gets
                // id 0 with avl true, which makes it an empty place.
                card.Init(idList.ElementAtOrDefault(i), i, type, avl: i >= idList.Count, catList: false);
            }
        }
    }

    public void InitCatList()
    {
        while (assignCatInfos.Count < catCount)
            assignCatInfos.Add(cardTemplate.Spawn(container));
    }

    public void ResetCatList() => assignCatInfos.ForEach(card => card.SetActive(false));

    public void ActiveSelectable() => assignCatInfos.ForEach(card => card.ActiveAssignAble());

    static int PlacesFor(CharType type) => type switch
    {
        CharType.Chef => GameManager.Current.kitchenManager.maxChefCount,
        CharType.Waiter => GameManager.Current.lobbyManager.CurrentMaxWaiterCount(),
        _ => ProfileManager.Player.skinSave.SkinCount,
    };
}
