/*
 * Checks the life of nodes and components: the order of their callbacks, errors, routines and
 * tweens, sleep, pooling and waking. Small components write what happens to them into a list, and
 * each test compares that list after stepping the stage. Creating and enabling happen as a node
 * joins the tree, while starting and updating wait for a step.
 */
namespace Brello.Tests.Engine.Objects;

public sealed class LifecycleTests : IDisposable
{
    readonly Driver stage = new();
    readonly List<string> calls = [];

    Node Root => stage.Stage.Root;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ATemplateSleepsUntilItIsHungUpAndIsCreatedOnlyOnce()
    {
        // Built outside the tree, so the step below must not reach it.
        var node = new Node("Template").With(new Probe(calls));
        stage.Step();
        Assert.Empty(calls);

        Root.Adopt(node);
        stage.Step(2);
        node.SetActive(false);
        stage.Step();
        // Waking a second time enables, but neither creates nor starts again. It is destroyed
        // before the next step, so no update follows.
        node.SetActive(true);
        node.Destroy();
        stage.Step();

        Assert.Equal(["create", "enable", "start", "update", "update", "disable", "enable", "disable", "destroy"], calls);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        Root.AddChild("Shelf").AddChild("Broken").Add(new Probe(calls) { Throws = true });
        Root.AddChild("Sound").Add(new Probe(calls));

        // The step throws only after the frame is through, as the update count of 2 below shows.
        var error = Assert.Throws<InvalidOperationException>(() => stage.Step());

        Assert.Contains("Shelf/Broken", error.Message);
        Assert.Equal(2, calls.Count(call => call == "update"));
    }

    [Fact]
    public void ARoutineEndsWhenItsOwnerIsSwitchedOffEvenForAMomentAndATweenEndsWithItsTarget()
    {
        // These probes write to lists of their own, so that only the callbacks below reach the
        // shared one.
        var blinking = Root.AddChild("Blinking").Add(new Probe([]));
        var steady = Root.AddChild("Steady").Add(new Probe([]));
        var doomed = Root.AddChild("Doomed");
        blinking.After(1, () => calls.Add("blinking"));
        steady.After(1, () => calls.Add("steady"));
        doomed.MoveTo(Vector3.One, 1).Then(() => calls.Add("doomed"));
        steady.MoveTo(Vector3.One, 0.5f).Then(() => calls.Add("moved"));

        blinking.SetActive(false);
        // The owner is on again before any frame passes, so a check made only once a frame would
        // miss the switch.
        blinking.SetActive(true);
        doomed.Destroy();
        stage.Run(1.1f);

        // The move ends at 0.5 seconds and the wait at 1, both within the 1.1 run.
        Assert.Equal(["moved", "steady"], calls);
        Assert.Equal(Vector3.One, steady.Node.Position);
    }

    [Fact]
    public void ASleepIsAPauseAtItsStartAndAResumeAtItsEnd()
    {
        Root.AddChild("Probe").Add(new Probe(calls));
        stage.Step();
        // Taken before the clock jumps, as the pause must report the time at which the sleep
        // began.
        var before = Time.Now;
        calls.Clear();

        // The clock jumps with no step, which is how a sleep looks to the stage.
        stage.Clock.Advance(TimeSpan.FromHours(2));
        stage.Stage.NoticeSleep();

        Assert.Equal([$"paused {before:T}", $"resumed {before.AddHours(2):T}"], calls);
    }

    [Fact]
    public void APoolHandsOutItsFirstFreeCopyAndGrowsWhenThereIsNone()
    {
        var pool = new Pool<Node>(() => new Node("Copy"), Root);
        pool.Fill(2);
        // Two copies are ready, so the third call has to make one, which joins the members at the
        // end.
        Node[] shown = [pool.Show(default), pool.Show(default), pool.Show(default)];
        // Hung elsewhere on purpose, to show that returning brings a copy back under the pool's
        // parent.
        shown[1].SetParent(shown[0]);
        pool.Return(shown[1]);

        Assert.Equal(shown, pool.Members);
        Assert.Same(shown[1], pool.Get());
        Assert.Same(Root, shown[1].Parent);
    }

    [Fact]
    public void AWakingSubtreeGoesByOrderThenTreeOrderEvenWhenACallbackWakesAnotherOnTheWay()
    {
        var later = Root.AddChild("Later");
        // Switched off before the component is added, so it is not created until something wakes
        // it.
        later.SetActive(false);
        later.Add(new Named(calls, "later"));
        var tree = new Node("Tree");
        tree.Add(new Named(calls, "a"));
        tree.AddChild("B").Add(new Early(calls, "b"));
        // Waking another subtree from a callback must not disturb the rest of this one.
        tree.AddChild("C").Add(new Named(calls, "c", wakes: later));
        tree.AddChild("D").Add(new Late(calls, "d"));
        tree.AddChild("E").Add(new Early(calls, "e"));

        Root.Adopt(tree);

        // Order -5 gives b and e, order 0 gives a and c, and order 3 gives d. Later is woken
        // inside c's callback and so comes right after it, before d.
        Assert.Equal(["b", "e", "a", "c", "later", "d"], calls);
    }

    class Named(List<string> calls, string name, Node? wakes = null) : Component
    {
        protected override void OnCreate()
        {
            // The name goes in before the other node wakes, which puts c ahead of later.
            calls.Add(name);
            wakes?.SetActive(true);
        }
    }

    [ScriptOrder(-5)]
    sealed class Early(List<string> calls, string name) : Named(calls, name);

    [ScriptOrder(3)]
    sealed class Late(List<string> calls, string name) : Named(calls, name);

    sealed class Probe(List<string> calls) : Component
    {
        public bool Throws { get; init; }

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected override void OnPause(bool paused) => calls.Add($"{(paused ? "paused" : "resumed")} {Time.Now:T}");

        protected override void OnUpdate()
        {
            // Noted before the throw, so a failing update is counted too.
            calls.Add("update");
            if (Throws)
                throw new InvalidOperationException();
        }
    }
}
