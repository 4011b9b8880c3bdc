namespace Velmora.Observer;

/// <summary>
/// An ordered subscriber list. Subscribers are compared by callback equality (same target, same method); the
/// order is the order of subscription unless a caller gives a position. Main thread only.
/// </summary>
public class Observer_Manager<SubscriberType> where SubscriberType : class
{
    /// <summary>Walked by position, last to first, by the notifiers; never replaced.</summary>
    protected readonly List<SubscriberType> subscriberList = new();

    public bool IsAnySubscriber => subscriberList.Count > 0;
    public int GetSubscriberNum => subscriberList.Count;

    /// <summary>
    /// Adds the subscriber unless it is already held and <paramref name="_isEnableOverlap"/> is false.
    /// <paramref name="_insertID"/> -1 appends; any other value inserts there (0 = first, the count = last).
    /// Returns whether the subscriber was held before the call.
    /// </summary>
    public bool Subscribe_Func(SubscriberType _subscriber, int _insertID = -1, bool _isEnableOverlap = false)
    {
        ArgumentNullException.ThrowIfNull(_subscriber);
        bool wasSubscribed = subscriberList.Contains(_subscriber);
        if (wasSubscribed && !_isEnableOverlap) return true;
        if (_insertID == -1)
        {
            subscriberList.Add(_subscriber);
        }
        else
        {
            if ((uint)_insertID > (uint)subscriberList.Count)
                throw new ArgumentOutOfRangeException(nameof(_insertID), _insertID,
                    $"insert position must be -1 or 0..{subscriberList.Count}");
            subscriberList.Insert(_insertID, _subscriber);
        }
        return wasSubscribed;
    }

    /// <summary>Removes the first (lowest) occurrence; false when it was not held. Nothing is logged either way.</summary>
    public bool Unsubscribe_Func(SubscriberType _subscriber, bool _isLog = true)
    {
        if (subscriberList.Count == 0) return false;
        int at = subscriberList.IndexOf(_subscriber);
        if (at < 0) return false;
        subscriberList.RemoveAt(at);
        return true;
    }

    /// <summary>Empties the list; returns whether it held anyone.</summary>
    public bool UnsubscribeAll_Func()
    {
        bool any = subscriberList.Count > 0;
        subscriberList.Clear();
        return any;
    }

    public bool IsSubscribed_Func(SubscriberType _subscriber) =>
        subscriberList.Count > 0 && subscriberList.Contains(_subscriber);

    public bool IsAnySubcriber_Func() => subscriberList.Count > 0;

    public int GetSubscriberNum_Func() => subscriberList.Count;

    /// <summary>
    /// Calls <paramref name="_del"/> for every subscriber, first to last. The list must not change during the
    /// walk; a change raises <see cref="InvalidOperationException"/>.
    /// </summary>
    public void AccessWholeSubscriber_Func(Action<SubscriberType> _del)
    {
        foreach (var subscriber in subscriberList) _del(subscriber);
    }
}
