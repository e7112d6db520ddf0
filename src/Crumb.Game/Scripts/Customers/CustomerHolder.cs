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
