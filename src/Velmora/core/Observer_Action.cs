namespace Velmora.Observer;

// Notification walks the live list by position from the last to the first, reading the count once and
// skipping positions that fell outside the list meanwhile. So a subscriber may unsubscribe itself; one removed
// by another before its turn is skipped, and the one that removed it is called again at the next position;
// one added at or above the walked position waits for the next notification; one inserted below it pushes the
// subscriber just below onto a walked position (skipped) and is called when the walk reaches it. Nothing is
// allocated.

/// <summary>Subscriber list of callbacks with no arguments.</summary>
public class Observer_Action : Observer_Manager<Action>
{
    /// <summary>Calls every subscriber, last position first; returns whether anyone was subscribed at the start.</summary>
    public bool Notify_Func()
    {
        var list = subscriberList;
        int count = list.Count;
        for (int i = count - 1; i >= 0; i--)
            if (i < list.Count) list[i]();
        return count > 0;
    }
}

/// <summary>Subscriber list of callbacks with one argument.</summary>
public class Observer_Action<T> : Observer_Manager<Action<T>>
{
    /// <summary>Calls every subscriber, last position first; returns whether anyone was subscribed at the start.</summary>
    public bool Notify_Func(T _t)
    {
        var list = subscriberList;
        int count = list.Count;
        for (int i = count - 1; i >= 0; i--)
            if (i < list.Count) list[i](_t);
        return count > 0;
    }
}

/// <summary>Subscriber list of callbacks with two arguments.</summary>
public class Observer_Action<T1, T2> : Observer_Manager<Action<T1, T2>>
{
    /// <summary>Calls every subscriber, last position first; returns whether anyone was subscribed at the start.</summary>
    public bool Notify_Func(T1 _t1, T2 _t2)
    {
        var list = subscriberList;
        int count = list.Count;
        for (int i = count - 1; i >= 0; i--)
            if (i < list.Count) list[i](_t1, _t2);
        return count > 0;
    }
}

/// <summary>Subscriber list of callbacks with three arguments.</summary>
public class Observer_Action<T1, T2, T3> : Observer_Manager<Action<T1, T2, T3>>
{
    /// <summary>Calls every subscriber, last position first; returns whether anyone was subscribed at the start.</summary>
    public bool Notify_Func(T1 _t1, T2 _t2, T3 _t3)
    {
        var list = subscriberList;
        int count = list.Count;
        for (int i = count - 1; i >= 0; i--)
            if (i < list.Count) list[i](_t1, _t2, _t3);
        return count > 0;
    }
}

/// <summary>Subscriber list of callbacks with four arguments.</summary>
public class Observer_Action<T1, T2, T3, T4> : Observer_Manager<Action<T1, T2, T3, T4>>
{
    /// <summary>Calls every subscriber, last position first; returns whether anyone was subscribed at the start.</summary>
    public bool Notify_Func(T1 _t1, T2 _t2, T3 _t3, T4 _t4)
    {
        var list = subscriberList;
        int count = list.Count;
        for (int i = count - 1; i >= 0; i--)
            if (i < list.Count) list[i](_t1, _t2, _t3, _t4);
        return count > 0;
    }
}
