using Items.ItemHolders;
using QUILLMARK.TUTORIAL_SYSTEM;
using Tables;

namespace Customers;

/// <summary>Brings guests into the café.</summary>
public sealed class CustomerHolder : SingletonBase<CustomerHolder>
{
    public required IReadOnlyList<Template> customerPrefabs;

    /// <summary>Seconds from one attempt to the next.</summary>
    public float customerSpawnDelay = 20;

    private Routine? _calling;

    /// <summary>The guest who last set off along a path. Guests walk one at a time, so none walks through another.</summary>
    private Customer? _onTheWay;

    public Template? GetCustomerById(int id) =>
        customerPrefabs.FirstOrDefault(template => template.Prototype.Get<Customer>().customerId == id);

    public Template GetRandomCustomer() => Dice.Pick(customerPrefabs);

    /// <summary>Seats a saved guest at once. An unknown one leaves the table free.</summary>
    /// <param name="requiredItem">The level of their order, or 0 if they had not chosen yet.</param>
    public void InitializeCustomer(Table table, int customerId, int requiredItem) =>
        Bring(GetCustomerById(customerId), table, isInitial: true, requiredItem);

    public void CallTutorialCustomer() =>
        Bring(GetCustomerById(1), TableHolder.Required.GetRandomTable(), isInitial: false, order: 2);

    /// <summary>Starts the steady stream of guests.</summary>
    public void RunAfterTutorials()
    {
        StopCallingCustomers();
        _calling = StartRoutine(CallCustomers());
    }

    public void StopCallingCustomers() => _calling?.Stop();

    /// <summary>Lets the guest set off if nobody else is walking in or out; the guest must then start walking at once.</summary>
    public bool TryTakeTheWay(Customer guest)
    {
        if (_onTheWay is { WalkingTween.IsAlive: true } && _onTheWay != guest)
            return false;

        _onTheWay = guest;
        return true;
    }

    protected override void OnStart()
    {
        if (TutorialGate.IsOpen)
            RunAfterTutorials();
    }

    private IEnumerator<Wait> CallCustomers()
    {
        yield return Wait.Seconds(2);
        while (ItemHolder.Required.NewestLevel != ItemBase.ChainLength)
        {
            var table = TableHolder.Required.GetRandomTable();
            Bring(GetRandomCustomer(), table, isInitial: false, order: 0);
            yield return Wait.Seconds(customerSpawnDelay);
        }
    }

    private void Bring(Template? guest, Table? table, bool isInitial, int order)
    {
        if (table != null)
            guest?.Spawn(Node).Get<Customer>().BringToTable(table, isInitial, order);
    }
}
