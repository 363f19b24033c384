/*
 * Searches the tables, scenes and templates for empty references, and checks that levels, panels
 * and icons have the entries they are looked up by. The first two checks hand their roots to Walk,
 * which goes through public fields, lists and templates and builds up a path for the message.
 * Inside a tree, a reference to a node must stay within that tree. Walk remembers what it has
 * visited, so one instance covers shared objects once and circular references end. The other two
 * checks are plain lookups by name.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brello.Playtest.Checks;

/// <summary>Finds references that a table, a scene or a template leaves empty, or points at something outside itself.</summary>
public static class WiringChecks
{
    [Check]
    public static IEnumerable<string> TablesAreFilled() => new Walk().Faults(GameTables.All, nameof(DataConfig));

    /// <summary>Templates that components hold, such as list rows and pooled cats, are built and checked too.</summary>
    [Check]
    public static IEnumerable<string> ScenesAndTemplatesAreWired()
    {
        using var game = new GameDriver();
        var catalog = game.Stage.Catalog;
        // One walk serves all the entries, so an object shared between scenes is reported once,
        // under the path that reached it first.
        var walk = new Walk();
        // Collected into a list so that the trees are built and walked while the game still
        // exists.
        return [.. catalog.Scenes.Concat(catalog.Templates).SelectMany(entry => walk.Faults(entry.Value, entry.Key))];
    }

    [Check]
    public static IEnumerable<string> EveryLevelAndPanelHasItsTemplate()
    {
        var catalog = BrelloGame.NewCatalog();
        var tables = GameTables.All;
        // Both level tables name scenes, and the house is added by hand below.
        var scenes = tables.levelDataConfig.levelDatas.Concat(tables.e_LevelDataConfig.levelDatas).Select(level => level.levelName);
        foreach (string scene in scenes.Append(LoadSceneManager.HouseScene).Where(scene => !catalog.Scenes.ContainsKey(scene)))
            yield return $"there is no scene \"{scene}\"";
        foreach (var panel in Enum.GetValues<UIPanelType>())
        {
            // A panel kind without a template path is passed over.
            if (panel.TemplatePath() is { } path && !catalog.Templates.ContainsKey(path))
                yield return $"there is no template \"{path}\"";
        }
    }

    [Check]
    public static IEnumerable<string> EveryNamedIconIsListed()
    {
        var sprites = GameTables.All.spriteDatatConfig;
        var materials = Enum.GetNames<MaterialType>().Concat(Enum.GetNames<FishMaterialType>());
        var currencies = Enum.GetNames<ValueType>().Except([nameof(ValueType.None)]);
        string[] advertRewards = ["Gems", "GoldFish", "BuildPoint", "Coin"];
        return materials.Where(name => sprites.GetMaterialSprite(name) == null)
            .Concat(currencies.Where(name => sprites.GetValueSprite(name) == null))
            .Concat(advertRewards.Where(name => sprites.GetSpriteDailyReward(name) == null))
            .Select(name => $"sprites.json lacks \"{name}\"");
    }

    /// <summary>Follows the fields of the game's own types.</summary>
    sealed class Walk
    {
        /// <summary>
        /// Compared by reference, so two equal objects are both visited. Templates are remembered
        /// by their method: one reached again from inside a tree is not rebuilt, which stops a
        /// template that holds itself from recursing forever. A catalogue entry has no root and is
        /// built even if already seen.
        /// </summary>
        readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        readonly NullabilityInfoContext nullability = new();

        /// <param name="root">The tree that the value is part of, if it is part of one.</param>
        public IEnumerable<string> Faults(object? value, string path, Node? root = null) => value switch
        {
            null => [$"{path} is not set"],
            IHasNode { Node: null } => [$"{path} is on no node"],
            IHasNode other => root == null || other.Node.IsWithin(root) ? [] : [$"{path} points outside its tree, at {other.Node.Path}"],
            Template<IHasNode> template => seen.Add(template.Method) || root == null ? TreeFaults(template().Node, path) : [],
            IList list when IsOurs(list) => list.Cast<object?>().Index().SelectMany(item => Faults(item.Item, $"{path}[{item.Index}]", root)),
            _ => IsOurs(value.GetType()) && seen.Add(value) ? FieldFaults(value, path, root) : [],
        };

        /// <summary>
        /// Strings, structs and classes of other assemblies end the walk here.
        /// </summary>
        static bool IsOurs(Type type) => type.IsClass && type.Assembly == typeof(PlayerData).Assembly;

        /// <summary>
        /// Only an array has an element type here, so arrays of value types are skipped. A List of
        /// any type gives null and is walked, its plain values then yielding nothing.
        /// </summary>
        static bool IsOurs(IList list) => list.GetType().GetElementType() is not { IsValueType: true };

        /// <summary>
        /// Inactive nodes are included, since parts hidden at the start need their references too.
        /// </summary>
        IEnumerable<string> TreeFaults(Node root, string path) => root.FindAll<Component>(includeInactive: true)
            .Where(component => IsOurs(component.GetType()))
            .SelectMany(component => FieldFaults(component, $"{path}: {component.Node.Path} {component.GetType().Name}", root));

        /// <summary>
        /// Faults reports any null it is given, so an empty field that may stay empty has to be
        /// dropped before the call.
        /// </summary>
        IEnumerable<string> FieldFaults(object owner, string path, Node? root) =>
            from field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            let value = field.GetValue(owner)
            where value != null || MustBeSet(field)
            from fault in Faults(value, $"{path}.{field.Name}", root)
            select fault;

        /// <summary>A generic widget's own data arrives later, so only what it marks as required counts.</summary>
        bool MustBeSet(FieldInfo field) => nullability.Create(field).ReadState == NullabilityState.NotNull
            && (field.IsDefined(typeof(RequiredMemberAttribute)) || field.DeclaringType is { IsGenericType: false });
    }
}
