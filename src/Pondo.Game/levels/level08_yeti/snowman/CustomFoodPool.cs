using System.Collections;

namespace MG8;

/// <summary>A queue that tells when something joins it and when something leaves it.</summary>
public sealed class CustomFoodPool<T> : IEnumerable<T>
{
    private readonly Queue<T> queue = new();

    public event Action<T>? OnAddElement;

    public event Action<T>? OnRemoveElement;

    public int Count => queue.Count;

    public void Add(T data)
    {
        OnAddElement?.Invoke(data);
        queue.Enqueue(data);
    }

    /// <summary>The first element, taken out; the default when there is none.</summary>
    public T? Get()
    {
        if (!queue.TryDequeue(out var element)) return default;
        OnRemoveElement?.Invoke(element);
        return element;
    }

    public IEnumerator<T> GetEnumerator() => queue.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
