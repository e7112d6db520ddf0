/*
 * StateMachine calls OnExit on the old state before OnEnter on the new.
 */
namespace Customers.Abstraction.Interfaces;

public interface IState
{
    void OnEnter();

    void Tick();

    void OnExit();
}
