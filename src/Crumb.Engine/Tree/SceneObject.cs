using System.Diagnostics.CodeAnalysis;

namespace Crumb.Engine;

/// <summary>A node or a component: something that lives in a scene and can be destroyed.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destruction has been asked for and will happen at the end of this frame.</summary>
    internal bool IsMarked { get; private set; }

    /// <summary>Destroys the object at the end of the frame. Until then it stays where it is.</summary>
    public void Destroy()
    {
        if (IsMarked || IsDestroyed)
            return;

        IsMarked = true;
        Run.Current.LifeCycle.Doom(this);
    }

    /// <summary>Destroys the object after this much game time.</summary>
    public void Destroy(float delay) => Tween.After(this, delay, Destroy);

    internal abstract void DestroyNow();
}

public static class SceneObjects
{
    /// <summary>False for no object and for a destroyed one.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? candidate) => candidate is { IsDestroyed: false };
}
