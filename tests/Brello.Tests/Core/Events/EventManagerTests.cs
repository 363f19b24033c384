/*
 * Exercises the event bus: raising to listeners, dropping those whose node has gone, and running
 * actions queued for a later frame. Each test gets its own Driver and its own heard list, which
 * listeners write to so that order and count can be compared at the end. Listeners are added
 * through static calls, but the bus belongs to the running stage, so the Driver must exist first
 * and is disposed after each test.
 */
using System.Runtime.CompilerServices;

namespace Brello.Tests.Core.Events;

public sealed class EventManagerTests : IDisposable
{
    readonly Driver stage = new();
    readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The string and the enum name the same event, or "twice" could be heard only once. Once
    /// removes itself during the first raise, and "late", added in that same raise, is heard only
    /// in the second; had it joined the first, it would be in the list twice.
    /// </summary>
    [Fact]
    public void ARaiseGoesToTheListenersThatWereThereWhenItBegan()
    {
        EventManager.AddListener(EventName.ChangeGem, Once);
        EventManager.AddListener(EventName.ChangeGem, Twice);
        EventManager.AddListener("ChangeGem", Twice);

        EventManager.TriggerEvent(EventName.ChangeGem);
        EventManager.TriggerEvent(EventName.ChangeGem);

        Assert.Equal(["once", "twice", "twice", "late"], heard);

        void Twice() => heard.Add("twice");

        void Once()
        {
            heard.Add("once");
            EventManager.RemoveListener(EventName.ChangeGem, Once);
            EventManager.RemoveListener(EventName.ChangeGem, Twice);
            EventManager.AddListener(EventName.ChangeGem, () => heard.Add("late"));
        }
    }

    [Fact]
    public void AListenerEndsWithItsNode()
    {
        var ear = stage.Stage.Root.AddChild("Ear").Add(new Ear(heard));
        EventManager.TriggerEvent("Knock", "first");
        ear.Node.Destroy();
        EventManager.TriggerEvent("Knock", "second");

        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void AListenerThatIsGoneIsLetGoOfWithoutWaitingForItsEvent()
    {
        var ear = Destroyed();
        EventManager.LetGoOfDead();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(ear.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still holds the Ear when
    /// the garbage is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference Destroyed()
    {
        var ear = stage.Stage.Root.AddChild("Ear").Add(new Ear(heard));
        ear.Node.Destroy();
        return new WeakReference(ear);
    }

    [Fact]
    public void TheQueueRunsInOrderPastAFailureAndTakesLateComers()
    {
        // The outer action queues another while the queue is running, so two steps are made to
        // give "late" its turn. The throwing action must neither stop those behind it nor go
        // unrecorded, hence the single error.
        EventManager.AddEventNextFrame(() => EventManager.AddEventNextFrame(() => heard.Add("late")));
        EventManager.AddEventNextFrame(() => throw new InvalidOperationException());
        var other = new Thread(() => EventManager.AddEventNextFrame(() => heard.Add("from another thread")));
        other.Start();
        other.Join();
        Assert.Empty(heard);

        stage.Stage.Step(0.01f, default);
        stage.Stage.Step(0.01f, default);

        Assert.Equal(["from another thread", "late"], heard);
        Assert.Single(stage.Stage.Errors);
    }

    [Fact]
    public void ASecondBusRemovesItself()
    {
        var first = EventManager.Instance;
        var second = stage.Stage.Root.AddChild("Second").Add(new EventManager());

        Assert.False(second.IsAlive);
        Assert.Same(first, EventManager.Instance);
    }

    [Fact]
    public void RaisingAllocatesNothing()
    {
        int count = 0;
        EventManager.AddListener(EventName.ChangeMoney, () => count++);
        // A first raise outside the measurement takes the one-time costs, such as compiling the
        // methods. The measured pair then covers an event with a listener and one to which this
        // test adds none.
        EventManager.TriggerEvent(EventName.ChangeMoney);

        long before = GC.GetAllocatedBytesForCurrentThread();
        EventManager.TriggerEvent(EventName.ChangeMoney);
        EventManager.TriggerEvent(EventName.ChangeQuest);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((2, 0), (count, allocated));
    }

    /// <summary>
    /// Never removes its own listener, so only the end of its node can silence it.
    /// </summary>
    sealed class Ear(List<string> heard) : Component
    {
        protected override void OnCreate() => EventManager.AddListener("Knock", Hear);

        void Hear(object? word) => heard.Add($"{word}");
    }
}
