using Customers.Abstraction.Interfaces;

namespace StateMachines;

/// <summary>States with guarded transitions. All states of one class share their transitions.</summary>
public sealed class StateMachine
{
    private static readonly List<Transition> EmptyTransitions = [];

    private readonly Dictionary<Type, List<Transition>> _transitions = [];
    private readonly List<Transition> _anyTransitions = [];
    private List<Transition> _currentTransitions = [];
    private IState? _currentState;

    public void SetState(IState state)
    {
        if (ReferenceEquals(state, _currentState))
            return;

        _currentState?.OnExit();
        _currentState = state;
        _currentTransitions = _transitions.GetValueOrDefault(state.GetType(), EmptyTransitions);
        state.OnEnter();
    }

    /// <summary>Follows the first transition that holds, then ticks whichever state is current.</summary>
    public void Tick()
    {
        if (GetTransition() is { } transition)
            SetState(transition.To);
        _currentState?.Tick();
    }

    public void AddTransition(IState from, IState to, Func<bool> predicate)
    {
        _transitions.TryAdd(from.GetType(), []);
        _transitions[from.GetType()].Add(new Transition(to, predicate));
    }

    /// <summary>These take precedence over the current state's own.</summary>
    public void AddAnyTransition(IState state, Func<bool> predicate) => _anyTransitions.Add(new Transition(state, predicate));

    private Transition? GetTransition() =>
        _anyTransitions.Find(transition => transition.Condition())
        ?? _currentTransitions.Find(transition => transition.Condition());
}
