namespace Brello.Game.Core.States;

/// <summary>One state may serve many machines, so it keeps nothing about any one owner.</summary>
public abstract class State<T>
{
    public virtual void Enter(T owner) { }

    public virtual void Execute(T owner) { }

    public virtual void Exit(T owner) { }
}
