using System.Diagnostics.CodeAnalysis;

namespace MyTools.Pooling.Base;

/// <summary>Inactive items wait on a stack; active ones are kept in the order in which they were taken out.</summary>
public sealed class Pool<T>(int capacity = 0) : IEnumerable<T> where T : class
{
    readonly Dictionary<T, LinkedListNode<T>> m_Nodes = new(capacity);
    readonly Stack<LinkedListNode<T>> m_InactiveObjs = new(capacity);
    readonly LinkedList<T> m_ActiveObjs = [];

    public Pool(IEnumerable<T?> items) : this()
    {
        foreach (var item in items)
            Add(item);
    }

    public event Action<T>? OnActivation;

    public event Action<T>? OnDeactivation;

    public int InactiveCount => m_InactiveObjs.Count;

    public int ActiveCount => m_ActiveObjs.Count;

    public int TotalCount => m_Nodes.Count;

    /// <summary>The item that was returned last.</summary>
    public T? TakeFromInactiveObjs() => m_InactiveObjs.TryPop(out var node) ? Activate(node) : null;

    /// <summary>Hands out again the item that has been out longest.</summary>
    public T? TakeFromActiveObjs() => ReturnToPool(m_ActiveObjs.First?.Value) ? TakeFromInactiveObjs() : null;

    /// <summary>False for an item that is not out.</summary>
    public bool ReturnToPool(T? item)
    {
        if (!IsActive(item))
            return false;
        OnDeactivation?.Invoke(item);
        m_ActiveObjs.Remove(m_Nodes[item]);
        m_InactiveObjs.Push(m_Nodes[item]);
        return true;
    }

    /// <summary>Adds a new item as inactive.</summary>
    public void Add(T? item)
    {
        if (item is not null && !Contains(item))
            m_InactiveObjs.Push(m_Nodes[item] = new LinkedListNode<T>(item));
    }

    public bool Contains(T? item) => item is not null && m_Nodes.ContainsKey(item);

    public bool IsActive([NotNullWhen(true)] T? item) => item is not null && m_Nodes.GetValueOrDefault(item)?.List is not null;

    /// <summary>The inactive items from the top of the stack, then the active ones from the oldest.</summary>
    public IEnumerator<T> GetEnumerator() => m_InactiveObjs.Select(node => node.Value).Concat(m_ActiveObjs).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    T Activate(LinkedListNode<T> node)
    {
        m_ActiveObjs.AddLast(node);
        OnActivation?.Invoke(node.Value);
        return node.Value;
    }
}
