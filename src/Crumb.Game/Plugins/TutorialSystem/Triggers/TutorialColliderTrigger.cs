/*
 * Links a collider to one stage. Initialize prepares the collider's node, then subscribes a
 * handler to its CollisionListener; when a touching node's tag equals CollisionTag, the handler
 * reports to the manager. The manager must already hold the tutorial and stage that the indices
 * point to, and it ignores the report unless that stage is the running one.
 */
namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Starts or ends a stage when a collider meets something with the right tag.</summary>
public sealed class TutorialColliderTrigger
{
    public required string CollisionTag;
    public bool IsTrigger;

    /// <summary>Watch <see cref="YourCollider2D"/> rather than <see cref="YourCollider"/>.</summary>
    public bool Collider2D;

    public Collider? YourCollider;
    public Collider2D? YourCollider2D;

    internal bool HasCollider => Watched.Exists();

    private ColliderBase? Watched => Collider2D ? YourCollider2D : YourCollider;

    public void Initialize(int tutorialIndex, int stageIndex, bool startTheStage)
    {
        var manager = TutorialManager.Required;
        var collider = Watched ?? throw new InvalidOperationException("The trigger has no collider.");
        var node = collider.Node;
        string stage = manager.Tutorials[tutorialIndex].Stages[stageIndex].TutorialStageName;
        if (Collider2D)
            EnsureBody<Body2D>(node, $"Added rigidbody2D to Target Collider(name:{node.Name}) 2D in stage '{stage}'");
        else
            EnsureBody<Body>(node, $"Added rigidbody to Target Collider(name:{node.Name}) in stage '{stage}'");

        // The same flag sets the collider's mode here and picks the listener's delegate below, so
        // the two have to change together.
        collider.IsTrigger = IsTrigger;
        // One listener serves the node, so several triggers can share it.
        var listener = node.Find<CollisionListener>() ?? node.Add(new CollisionListener());
        listener.Listeners(Collider2D, IsTrigger) += tag =>
        {
            if (tag != CollisionTag)
                return;

            if (startTheStage)
                manager.StageStarted(tutorialIndex, stageIndex);
            else
                manager.StageCompleted(tutorialIndex, stageIndex);
        };
    }

    private static void EnsureBody<T>(Node node, string message) where T : Component, new()
    {
        if (node.Find<T>() != null)
            return;

        node.Add(new T());
        TutorialManager.DebugLog(message, node, DebugType.Info);
    }
}
