namespace Brello.Game.Core.States;

/// <summary>Runs an owner's states. The <c>Set</c> operations store a state without entering it.</summary>
public sealed class StateMachine<T>(T owner)
{
    public State<T>? CurrentState { get; private set; }
    public State<T>? PreviousState { get; private set; }

    /// <summary>Executed before the current state.</summary>
    public State<T>? GlobalState { get; private set; }

    /// <summary>Executed after the current state.</summary>
    public State<T>? ControlState { get; private set; }

    public void SetCurrentState(State<T>? state) => CurrentState = state;

    public void SetPreviousState(State<T>? state) => PreviousState = state;

    public void SetGlobalState(State<T>? state) => GlobalState = state;

    public void SetControlState(State<T>? state) => ControlState = state;

    public void Update()
    {
        GlobalState?.Execute(owner);
        CurrentState?.Execute(owner);
        ControlState?.Execute(owner);
    }

    /// <summary>A change to the current state leaves it and enters it again.</summary>
    public void ChangeState(State<T>? newState)
    {
        PreviousState = CurrentState;
        CurrentState?.Exit(owner);
        CurrentState = newState;
        newState?.Enter(owner);
    }

    public void RevertToPreviousState() => ChangeState(PreviousState);

    public bool isInState(State<T> state) => CurrentState == state;
}
