namespace UI.Character;

/// <summary>The bubble over a table that shows what its guest has ordered.</summary>
public sealed class OrderCanvas : CanvasBase
{
    private static readonly Vector3 Mirrored = new(-1, 1, 1);

    public required Image iconImage;

    /// <summary>The frame.</summary>
    public required RectNode rectTransform;
    public required Template closeParticle;

    public void Initialize(ItemBase item, bool flip)
    {
        iconImage.Sprite = item.popUpIcon;

        // Looking at the camera turns the bubble's back to it.
        iconImage.Node.LocalScale = Mirrored;
        rectTransform.LocalScale = flip ? Mirrored : Vector3.One;
        OpenCanvas();
    }

    public override void OpenCanvas() => this.OpenWithAnimation(0.15f, Ease.InOutBack, FaceCamera);

    public override void CloseCanvas() =>
        this.CloseWithAnimation(0.15f, Ease.InOutBack, closeParticle.Spawn(Node).Destroy, delay: 2);

    /// <summary>The board says whether a dragged piece would go to this table. The bubble looks the same either way.</summary>
    public void SelectOrder(bool isSelecting) { }

    /// <summary>Empties the icon over this many seconds.</summary>
    public void SetEatingTimer(float duration)
    {
        iconImage.FillAmount = 1;
        iconImage.FillTo(0, duration).Eased(Ease.Linear);
    }

    private void FaceCamera()
    {
        if (Camera.Main?.Node is { } camera)
            Node.LookAt(camera.Position, camera.Up);
    }
}
