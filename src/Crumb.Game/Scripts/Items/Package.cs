using QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>The free gift box. A press opens it into a dessert from the gift-box pool.</summary>
public sealed class Package : GiftBox, IPressHandler
{
    private const int MostFreeBoxes = 3;

    public void OnPress(PointerEvent pointer)
    {
        if (IsOpening)
            return;

        SoundManager.Required.Play("OpenGiftboxSfx");
        TutorialGate.Report(3, 0);
        Open(0.2f, () =>
        {
            Place(Board.GetRandomItemForPackage());
            if (Board.maxPackageCount < MostFreeBoxes)
                Board.maxPackageCount++;
        });
    }
}
