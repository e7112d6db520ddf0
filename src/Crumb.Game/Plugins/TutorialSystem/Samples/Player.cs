namespace QUILLMARK.TUTORIAL_SYSTEM.Samples;

/// <summary>The walker demo's character, steered by the keyboard.</summary>
public sealed class Player : Component
{
    private const float SPEED = 7;

    public required CharacterMover CharacterController;

    /// <summary>Fired in every frame that the player walks.</summary>
    public required TutorialEventTrigger MyTutorialEventTrigger;

    public void ResetRotation() => Node.Rotation = Quaternion.Identity;

    protected override void OnFrame()
    {
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Maths.Euler(0, Input.Axis("Horizontal") * 0.5f, 0));
        var stride = Node.Forward * Input.Axis("Vertical");
        CharacterController.Move(stride * Clock.Delta * SPEED);
        if (stride != Vector3.Zero)
            MyTutorialEventTrigger.MyStandardEvent?.Invoke();
    }
}
