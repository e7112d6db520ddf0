namespace Crumb.Engine;

public partial class Node
{
    /// <summary>The first component of this kind on the node, if any.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that the node is known to carry.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest component of this kind on the node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? _parent?.FindAbove<T>();

    /// <summary>The first component of this kind on the node or an active descendant.</summary>
    public T? FindBelow<T>() where T : class
    {
        var found = Find<T>();
        for (int i = 0; found is null && i < _children.Count; i++)
            found = _children[i].Active ? _children[i].FindBelow<T>() : null;
        return found;
    }

    /// <summary>Every component of this kind on the node and its descendants, in hierarchy order.</summary>
    public IEnumerable<T> FindAllBelow<T>(bool includeInactive = false) =>
        Subtree(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>The node and its descendants, depth first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].Active)
                    pending.Push(node._children[i]);
            }
        }
    }

    /// <summary>This node is the given one or lies under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);
}
