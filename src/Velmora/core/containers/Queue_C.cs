using System.Diagnostics.CodeAnalysis;

namespace Velmora.DataStructure;

/// <summary>A first-in, first-out queue that holds each item at most once.</summary>
public class Queue_C<T>
{
    /// <summary>Front of the queue first.</summary>
    readonly List<T> queueList = new();

    public int QueueItemNum => queueList.Count;
    public bool HasItem => queueList.Count > 0;

    /// <summary>Adds at the back unless an equal item is already held; a duplicate is ignored without a message.</summary>
    public void Enqueue_Func(T _t) => Velmora_Library.AddNewItem_Func(queueList, _t, false);

    /// <summary>Takes the front item; an empty queue is an index-out-of-range error.</summary>
    public T Dequeue_Func()
    {
        var item = queueList[0];
        queueList.RemoveAt(0);
        return item;
    }

    public bool Dequeue_Func([MaybeNullWhen(false)] out T _tryGet)
    {
        if (!HasItem)
        {
            _tryGet = default;
            return false;
        }
        _tryGet = Dequeue_Func();
        return true;
    }
}
