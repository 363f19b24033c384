namespace Brello.Content.Panels.Tutorials;

/// <param name="Pick">The target that a component owns, or null when it is not the one.</param>
/// <param name="Wire">What else to do with the owner and the new marker.</param>
/// <param name="Reveals">The target is kept from the player until this step.</param>
/// <param name="Subject">What the step talks about, from its target, where that is more than the card around it.</param>
public sealed record StepTarget(
    Func<Component, IHasNode?> Pick, Action<Component, TutorialObject> Wire, bool NeedsTap, bool Reveals = false, Func<Node, Node?>? Subject = null)
{
    public StepTarget Revealing() => this with { Reveals = true };

    public StepTarget About(Func<Node, Node?> subject) => this with { Subject = subject };
}

public static partial class TutorialTargets
{
    /// <summary>Makes every scene and template come with markers on whatever in it a step points at.</summary>
    public static void MarkAll(Catalog catalog)
    {
        foreach (var templates in (Dictionary<string, Template<IHasNode>>[])[catalog.Scenes, catalog.Templates])
        {
            foreach (var (name, template) in templates.ToList())
                templates[name] = Marked(template);
        }
    }

    static Template<T> Marked<T>(Template<T> template) where T : IHasNode => () => Mark(template());

    static T Mark<T>(T built) where T : IHasNode
    {
        foreach (var owner in built.Node.FindAll<Component>(includeInactive: true).Where(IsPartOfTheRules))
        {
            MarkTemplatesOf(owner);
            foreach (var row in GameTables.All.tutorialDataConfig.tutorialDatas)
            {
                foreach (var (index, step) in Steps[row.tutorialType].Index())
                {
                    if (step.Pick(owner) is { } target)
                        step.Wire(owner, AddMarker(target.Node, row, index, step));
                }
            }
        }
        return built;
    }

    static bool IsPartOfTheRules(Component component) => component.GetType().Assembly == typeof(TutorialObject).Assembly;

    static TutorialObject AddMarker(Node target, TutorialData row, int index, StepTarget step)
    {
        // A marker has to wake once to register. It then hides its target again.
        if (step.Reveals)
            target.SetActive(true);

        return target.Add(new TutorialObject
        {
            subject = step.Subject is { } subject ? () => subject(target) : null,
            tutorialType = row.tutorialType,
            levelTutorial = row.level,
            stepIndex = index,
            stepDontNeedTouch = !step.NeedsTap,
            hide = step.Reveals,
            autoShow = !step.Reveals,
        });
    }

    /// <summary>A step that the player completes by tapping its target. In the world, the hand points <paramref name="above"/> its origin.</summary>
    static StepTarget Tap<T>(Func<T, IHasNode?> pick, float above = 0, Action<T, TutorialObject>? wire = null) where T : Component => new(
        component => component is T owner ? pick(owner) : null,
        (owner, marker) =>
        {
            marker.vectorOffset = new Vector2(0, above);
            wire?.Invoke((T)owner, marker);
        },
        NeedsTap: true);

    /// <summary>A step that only explains its target.</summary>
    static StepTarget Look<T>(Func<T, IHasNode?> pick, float above = 0) where T : Component => Tap(pick, above) with { NeedsTap = false };

    /// <summary>Counts a tap on one collider for the marker on another.</summary>
    sealed class TapRelay(TutorialObject marker) : Component, ITapHandler
    {
        public bool TakesTap => false;

        public void OnTap() => marker.OnTap();
    }
}
