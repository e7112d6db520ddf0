using Customers;
using DailyLogin;
using QUILLMARK.TUTORIAL_SYSTEM;
using UI.Character;

namespace Tables;

/// <summary>Where one guest at a time sits, orders and is served.</summary>
public sealed class Table : Component
{
    private const int ServesPerSmile = 3;

    // Counted over all tables and levels.
    private static readonly PerRun<int> _serviceCount = new();

    public required int tableId;
    public required Node seatTransform;
    public Node? plateTransform;

    /// <summary>The way from the entrance to the table.</summary>
    public required Waypoints pathTween;
    public required OrderCanvas orderCanvas;
    public bool isChatBoxFlipped;

    /// <summary>The guest who ate here last, until they have walked out of sight.</summary>
    private Customer? _leaving;

    /// <summary>From the moment a guest sets out for the table until they have eaten.</summary>
    public Customer? Customer { get; private set; }

    public bool IsAvailable => Customer is null;

    /// <summary>Whether the guest who ate here last has gone, so that the next can take the seat without meeting them.</summary>
    public bool IsSeatClear => !_leaving.Exists();

    /// <summary>The dessert that the guest here is waiting for, if any.</summary>
    public ItemBase? OpenOrder => Customer is { IsEating: false } guest ? guest.RequiredItem : null;

    public int TableId => tableId;

    public Node SeatTransform => seatTransform;

    public IReadOnlyList<Vector3> pathPoints => pathTween.Points;

    public OrderCanvas OrderCanvas => orderCanvas;

    public bool IsChatBoxFlipped => isChatBoxFlipped;

    // Guests come, order and go on their own clocks, not on the player's.
    public void SetCustomer(Customer customer)
    {
        Customer = customer;
        SaveFile.MarkDirty();
    }

    /// <summary>The table is free for the next guest, while the last one still stands up and leaves.</summary>
    public void EatItem()
    {
        (_leaving, Customer) = (Customer, null);
        SaveFile.MarkDirty();
    }

    /// <summary>The guest pays the raised price and eats. The piece stays on the board and rests.</summary>
    public void ServiceItem(ItemMonoBase item)
    {
        item.RaisePrice();
        if (Customer is not { IsEating: false } guest)
        {
            Log.Info("Cannot service an empty table.");
            return;
        }

        if (guest.RequiredItem?.itemName != item.itemName)
        {
            Log.Info("Wrong item.");
            return;
        }

        TutorialGate.Report(0, 2);
        ParticleManager.Required.DMPSpawn(item, Node);
        DataManager.Required.Money.AddMoney(item.sellPrice, updateCanvas: true, actAchievement: true);
        TaskReports.Served();
        VibrationManager.Required.Vibrate();
        SoundManager.Required.Play("ItemSellSfx");
        Analytics.Send("ServiceCustomer", "ServiceCount", 1);
        guest.GetOrder();
        item.Cooldown();
        if (++_serviceCount.Value == ServesPerSmile)
        {
            _serviceCount.Value = 0;
            ChefManager.Instance?.Smile();
        }
    }
}
