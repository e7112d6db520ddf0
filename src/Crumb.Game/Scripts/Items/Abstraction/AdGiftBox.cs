using UI.Messages;

/// <summary>A box that offers something for an advertisement, until its time is up.</summary>
public abstract class AdGiftBox : GiftBox
{
    /// <summary>Its fill shows the life that is left.</summary>
    public required Image timer;
    public required float lifeTime;

    private Tween? _countdown;
    private Tween? _pulse;
    private bool _expired;

    /// <summary>The box is not on its way out, and not already about to ask for an advertisement.</summary>
    protected bool CanOffer => !IsOpening && !_expired && _pulse is not { IsAlive: true };

    /// <summary>Opens the box. Its timer stops, so that it can't take away what was earned.</summary>
    public void RewardedSuccess()
    {
        if (IsOpening)
            return;

        _countdown?.Kill();
        Open(0.3f, () =>
        {
            ItemDrop();
            OnRewarded();
        });
    }

    /// <summary>Chooses the dessert and puts it into the cell.</summary>
    public virtual void ItemDrop()
    {
        var dessert = ChooseDessert();
        Place(dessert);
        dessert.isUnlocked = true;
    }

    protected abstract ItemBase ChooseDessert();

    protected virtual void OnRewarded() { }

    protected virtual void OnExpired() { }

    protected void StartCountdown(float scale)
    {
        Node.LocalScale = Vector3.Zero;
        Node.ScaleTo(scale, 0.1f);
        _countdown = timer.FillTo(0, lifeTime).Eased(Ease.Linear).OnComplete(Expire);
    }

    /// <summary>Answers a tap with a pulse, and then asks for the advertisement if there is a network.</summary>
    protected void Offer(Action ask) => _pulse = Node.ScaleTo(1.1f, 0.2f).Loop(2, LoopMode.Yoyo).OnComplete(() =>
    {
        Node.LocalScale = Vector3.One;
        if (Services.Get<IReachability>().IsOnline)
        {
            ask();
            return;
        }

        Log.Info("Error. Check internet connection!");
        FeedbackMessage.Refuse(SpriteHolder.Required.noInternet, Node);
    });

    private void Expire()
    {
        _expired = true;
        _pulse?.Kill();
        _countdown = Node.ScaleTo(0, 0.1f).OnComplete(() =>
        {
            OnExpired();
            Node.Destroy();
        });
    }
}
