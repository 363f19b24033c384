/*
 * Checks a state machine by giving it states that write each call into the owner, a shared list,
 * so that one comparison covers both which calls are made and their order.
 */
namespace Brello.Tests.Core.States;

public class StateMachineTests
{
    [Fact]
    public void StatesRunAndChangeInOrder()
    {
        var calls = new List<string>();
        var machine = new StateMachine<List<string>>(calls);
        machine.SetControlState(new Noting("control"));
        machine.SetGlobalState(new Noting("global"));

        machine.ChangeState(new Noting("a"));
        machine.Update();
        machine.ChangeState(new Noting("b"));
        machine.RevertToPreviousState();

        // One update runs global, then current, then control. Reverting leaves b and enters a a
        // second time.
        Assert.Equal(["enter a", "global", "a", "control", "exit a", "enter b", "exit b", "enter a"], calls);
    }

    sealed class Noting(string name) : State<List<string>>
    {
        public override void Enter(List<string> owner) => owner.Add($"enter {name}");

        public override void Execute(List<string> owner) => owner.Add(name);

        public override void Exit(List<string> owner) => owner.Add($"exit {name}");
    }
}
