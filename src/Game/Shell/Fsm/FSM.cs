/*
 * Runs one state at a time: Event picks the target and Update acts on it. StartRunning enters the
 * first state at once, without raising OnStateChanged, and disabling the component exits the
 * current state through StopRunning. States are matched by reference, events by string.
 */
using Nuzzleby.Engine.Scenes;

namespace TivaroFSM;

/// <summary>
/// A small finite-state machine component. Firing an event only records the target; the switch happens in the
/// machine's next frame update: exit, enter, change notice, then the new state's update.
/// </summary>
public sealed class FSM : Component, IUpdatable
{
    public const string FINISHED = "FINISHED";

    State? _currentState;
    State? _nextState;
    readonly Dictionary<State, List<Transition>> _transitions = new(ReferenceEqualityComparer.Instance);
    readonly List<Transition> _globalTransition = [];
    bool _isRunning;

    /// <summary>The state left and the state entered.</summary>
    public event Action<State, State>? OnStateChanged;

    public State? CurrentState => _currentState;

    public bool IsRunning => _isRunning;

    public void AddState(State state)
    {
        // Adding a known state again empties its outgoing transitions, so AddTransition checks
        // before calling this.
        _transitions[state] = [];
        state.FSM = this;
    }

    public void AddStates(IEnumerable<State> states)
    {
        foreach (var state in states) AddState(state);
    }

    public void AddTransition(State from, State to, string eventString)
    {
        if (!_transitions.ContainsKey(from)) AddState(from);
        if (!_transitions.ContainsKey(to)) AddState(to);
        _transitions[from].Add(new Transition(to, eventString));
    }

    public void AddGlobalTransition(State to, string eventString)
    {
        if (!_transitions.ContainsKey(to)) AddState(to);
        _globalTransition.Add(new Transition(to, eventString));
    }

    public void StartRunning(State initial)
    {
        if (_isRunning) return;
        // Set before OnEnter, so an event fired there is kept for the next Update.
        _currentState = _nextState = initial;
        _isRunning = true;
        initial.OnEnter();
    }

    public void StopRunning()
    {
        if (!_isRunning) return;
        _isRunning = false;
        _currentState?.OnExit();
    }

    /// <summary>
    /// Global transitions win over the current state's own; within each list the first match added
    /// is taken. Lookup uses the current state, not the pending one: with A to B on x and A to C on
    /// y, firing x then y before an Update enters C. An unmatched event leaves the target alone.
    /// </summary>
    public void Event(string eventString)
    {
        foreach (var transition in _globalTransition)
        {
            if (transition.EventString != eventString) continue;
            _nextState = transition.To;
            return;
        }
        if (_currentState is null || !_transitions.TryGetValue(_currentState, out var own)) return;
        foreach (var transition in own)
        {
            if (transition.EventString != eventString) continue;
            _nextState = transition.To;
            return;
        }
    }

    public void Update()
    {
        if (!_isRunning || _currentState is null) return;
        if (_nextState is not null && !ReferenceEquals(_nextState, _currentState))
        {
            var previous = _currentState;
            // The old state is still current here, so an event fired in OnExit can redirect the
            // switch.
            previous.OnExit();
            _currentState = _nextState;
            _currentState.OnEnter();
            OnStateChanged?.Invoke(previous, _currentState);
        }
        _currentState.OnUpdate();
    }

    protected override void OnDisable() => StopRunning();
}
