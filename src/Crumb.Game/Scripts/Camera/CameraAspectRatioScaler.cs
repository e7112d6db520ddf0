/// <summary>Moves a camera in or out on a screen whose shape differs from the one its scene was laid out for.</summary>
public sealed class CameraAspectRatioScaler : Component
{
    public Vector2 ReferenceResolution;

    /// <summary>How far to move to the right, up and forward.</summary>
    public Vector3 ZoomFactor = Vector3.One;
    public Vector3 OriginPosition;

    protected override void OnStart() => OriginPosition = Node.Position;

    protected override void OnFrame()
    {
        if (ReferenceResolution.X == 0 || ReferenceResolution.Y == 0)
            return;

        float wider = 1 - ReferenceResolution.X / ReferenceResolution.Y / (Screen.Width / Screen.Height);
        Node.Position = OriginPosition + Vector3.Transform(ZoomFactor * wider, Node.Rotation);
    }
}
