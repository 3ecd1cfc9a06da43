namespace TivaroFSM;

/// <summary>One state of an <see cref="FSM"/>; derived states keep their own references.</summary>
public abstract class State
{
    public FSM? FSM { get; internal set; }

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }

    public void FSMEvent(string eventString) => FSM?.Event(eventString);

    public void Finish() => FSMEvent(FSM.FINISHED);

    public void LinkFSM(FSM fsm) => FSM = fsm;
}

/// <summary>A named event leading to a state.</summary>
public sealed record Transition(State To, string EventString);
