/*
 * Checks that the tables of outfits, suitcases, cats and permanent bonuses hold to the order,
 * counts and sums that the rules rely on. The checks share no changing state and can run in any
 * order; each yields a message per fault, so one run can report several. They read the loaded
 * tables without starting a game. The tool check also builds cat rigs and samples their poses, to
 * measure where a tool's tip ends up.
 */
namespace Brello.Playtest.Checks;

/// <summary>What the rules count on in the tables of outfits, cats and permanent bonuses.</summary>
public static class OutfitChecks
{
    /// <summary>
    /// The order matters: the catalogue's lists are compared with this sequence, so a swapped,
    /// missing or extra list is a fault.
    /// </summary>
    static readonly OutfitType[] Slots = [OutfitType.Hat, OutfitType.Clothes, OutfitType.Tool];

    static OutfitDataConfig Catalogue => GameTables.All.outfitDataConfig;

    [Check]
    public static IEnumerable<string> OutfitsAreComplete()
    {
        var lists = Catalogue.outfitDatas;
        if (!lists.Select(list => list.outfitType).SequenceEqual(Slots) || lists.DistinctBy(list => list.outfitDatas.Count).Count() != 1)
            yield return "there must be equally long lists of hats, clothes and tools";

        // One set serves all the slots, so a model shared by a hat and a tool is caught as well as
        // one used twice among the hats.
        var models = new HashSet<string>();
        foreach (var list in lists)
        {
            foreach (var (position, outfit) in list.outfitDatas.Index())
            {
                // Ids restart at 0 in each list, and an outfit's id must equal its index there.
                if (outfit.outfitID != position)
                    yield return $"the id of {outfit.outfitName} is not its position";
                if (!outfit.bootOutfits.Select(bonus => bonus.rarity).SequenceEqual(OutfitTables.Tiers))
                    yield return $"{outfit.outfitName} lacks a bonus for one of the tiers";
            }

            // The default looks, one for the cook and one for the other case, go through the same
            // test as the listed outfits.
            var defaults = new[] { true, false }.Select(cook => Catalogue.GetDefaultOutfitByType(list.outfitType, cook));
            // Each maker is run to read the name of the node it builds. A missing maker gives
            // null, which is reported below instead of throwing.
            foreach (string? model in list.outfitDatas.Select(outfit => outfit.outfitObj).Concat(defaults).Select(make => make?.Invoke().Name))
            {
                // The order of the tests matters: a null never enters the set, and Add returns
                // false the second time a name comes up.
                if (model == null || !models.Add(model) || OutfitModels.TypeOf(model) != list.outfitType)
                    yield return $"the {list.outfitType} model \"{model}\" is missing, shared or made for another slot";
            }
        }
    }

    [Check]
    public static IEnumerable<string> OutfitRaritiesAndSuitcasesAddUp()
    {
        var rarities = Enum.GetValues<Rarity>();
        if (!Catalogue.rarityInfos.Select(info => info.rarity).SequenceEqual(rarities))
            yield return "every rarity must be listed once, in order";
        // The last rarity has nothing to merge into, so the rules must match the list without its
        // final entry, in the same order.
        if (!Catalogue.combineConditions.Select(rule => rule.rarity).SequenceEqual(rarities[..^1]))
            yield return "every rarity but the last needs one merge rule";
        foreach (var info in Catalogue.rarityInfos.Where(info => info.splitRecipes.Count == 0))
            yield return $"splitting a {info.rarity} outfit yields nothing";

        var suitcases = GameTables.All.outfitBoxDataConfig;
        foreach (var box in suitcases.outfitBoxes)
        {
            if (box.rateByRarities.Sum(odds => odds.rate) != 100)
                yield return $"the rates of the {box.boxName} suitcase do not sum to 100";
            // An underscore in the enum name is what marks a rarity as reached by merging alone,
            // so renaming a member can change this result.
            if (box.rateByRarities.Exists(odds => $"{odds.rarity}".Contains('_')))
                yield return $"the {box.boxName} suitcase gives a rarity that only merging should";
        }

        (OfferID, RateByRarity)[] promises = [(OfferID.NobleSuitcase, new(Rarity.Uncommon, 75)), (OfferID.RoyalSuitcase, new(Rarity.Epic, 10))];
        foreach (var (offer, promise) in promises)
        {
            // The whole row must be equal, so a rate above the promised one counts as broken too.
            if (!suitcases.GetBoxByOffer(offer).rateByRarities.Contains(promise))
                yield return $"the {offer} breaks the shop's promise of {promise.rate}% {promise.rarity}";
        }
    }

    /// <summary>A tool's far end must stay out of the head and off the floor, whatever the paw does.</summary>
    [Check]
    public static IEnumerable<string> OutfitToolsStayClearInEveryPose()
    {
        // Poses are found by shape: public methods that return a CatPose and take a single
        // parameter named "t". A new pose of that shape is tested without being listed here, while
        // renaming its parameter silently drops it from the check.
        var poses = typeof(CatPoses).GetMethods()
            .Where(method => method.ReturnType == typeof(CatPose) && method.GetParameters() is [{ Name: "t" }])
            .Select(method => method.CreateDelegate<Func<float, CatPose>>());
        // The tip is the highest vertex of the tool's own mesh. Sixty frames at steps of 1/29 take
        // t from 0 through 1 (frame 29) to about 2.03 (frame 59), so times past 1 are covered too.
        return
            from name in OutfitModels.Names.Where(name => OutfitModels.TypeOf(name) == OutfitType.Tool)
            let cat = new CatRig().Wearing(name)
            let tip = Vector3.UnitY * OutfitModels.MeshOf(name).Vertices.Max(vertex => vertex.Position.Y)
            from pose in poses
            where Enumerable.Range(0, 60).Any(frame => IsBuried(cat.Strike(pose(frame / 29f)), tip))
            select $"{name} sinks into the head or the floor in the pose {pose.Method.Name}";

        static bool IsBuried(CatRig cat, Vector3 tip)
        {
            // The tip goes from the tool's space to the world for the floor test, then into the
            // hat anchor's space for the head test. There its distance from the origin is compared
            // with the head's surface in the same direction: with the surface 0.3 away, a tip 0.25
            // away is buried.
            var point = cat.ToolAnchor.Children[0].TransformPoint(tip);
            var fromHead = cat.HatAnchor.InverseTransformPoint(point);
            return point.Y < 0 || fromHead.Length() < CatShape.Head.At(Vector3.Normalize(fromHead)).Point.Length();
        }
    }

    [Check]
    public static IEnumerable<string> EveryCatCanBeHad()
    {
        var cats = GameTables.All.skinDataConfig;
        if (cats.skinDatas.DistinctBy(look => look.skinID).Count() != cats.skinDatas.Count)
            yield return "two looks share an id";
        // Union drops repeated ids, so a missing look is reported once even if it is also a
        // purchase reward.
        foreach (int id in cats.GetIAPRewardSkins().Union([0, 1, 2]).Where(id => cats.GetSkinData(id) == null))
            yield return $"the look {id} is given away, but does not exist";
        if (cats.skinPersentGacha.Sum(odds => odds.persent) < 100)
            yield return "the lottery odds sum to less than 100";
        foreach (var rarity in Enum.GetValues<SkinRarity>())
        {
            // The comparison binds tighter than the inequality, so this reads as "has odds" !=
            // "has looks": both or neither is fine.
            if (cats.skinPersentGacha.Exists(odds => odds.skinRarity == rarity) != cats.GetSkinDatasByRarity(rarity).Count > 0)
                yield return $"{rarity} has lottery odds without looks, or looks without odds";
        }
        if (cats.catDefaultName.Count == 0)
            yield return "there are no names";
    }

    [Check]
    public static IEnumerable<string> PermanentBonusesAreSound()
    {
        var bonuses = GameTables.All.merchantDataConfig.merchandises;
        // Sorting first leaves the table free to list the bonuses in any order, while a missing or
        // repeated one still breaks the match.
        if (!bonuses.Select(bonus => bonus.merchantType).Order().SequenceEqual(Enum.GetValues<MerchantType>()))
            yield return "every bonus must be listed once";
        foreach (var bonus in bonuses)
        {
            var values = bonus.value;
            // Neighbours are paired to demand a strict rise: 1, 1.1, 1.1 gives the pairs (1, 1.1)
            // and (1.1, 1.1), and the second is a fault.
            if (values.Count != bonus.upgrade.Count || values.Zip(values.Skip(1)).Any(step => step.Second <= step.First))
                yield return $"{bonus.merchantType} needs a higher value for each price";

            // The rising order tested above is what lets the first and last values stand for the
            // lowest and highest. The list must hold at least one value. A kind without an arm of
            // its own falls to the last one and must start at exactly 1.
            bool sound = bonus.merchantType switch
            {
                MerchantType.TipChance or MerchantType.GemChance => values[^1] <= 100,
                MerchantType.AdsBoostDuration => values[0] > 0,
                MerchantType.OfflineTime => values[^1] + ConstantValue.BASE_OFFLINE_TIME < 24,

                // Every tip on a pile multiplies the whole pile again.
                MerchantType.TipValue => values[0] == 1 && values[^1] <= 1.25f,
                _ => values[0] == 1,
            };
            if (!sound)
                yield return $"{bonus.merchantType} starts or ends out of range";
        }
    }
}
