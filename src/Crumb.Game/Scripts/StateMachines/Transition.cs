/*
 * Pairs a target state with the test that StateMachine.Tick polls.
 */
using Customers.Abstraction.Interfaces;

namespace StateMachines;

public sealed record Transition(IState To, Func<bool> Condition);
