/// <summary>A panel that a press dismisses, once it has been up for a second.</summary>
public sealed class DialogueBox : Component, IPressHandler
{
    public bool canClose;

    public void OnPress(PointerEvent pointer)
    {
        if (canClose)
            Node.Active = false;
    }

    protected override void OnStart() => Tween.After(this, 1, () => canClose = true);
}
