namespace Platform;

/// <summary>
/// Components that receive one hook each frame, in registration order. Removal leaves a hole that is closed
/// after the walk, so components may enable and disable others while the list is being walked.
/// </summary>
internal sealed class ComponentList
{
    Component?[] items = new Component?[64];
    int count;
    int holes;
    int walking;
    readonly Func<Component, int> getSlot;
    readonly Action<Component, int> setSlot;

    public ComponentList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => count - holes;

    public void Add(Component c)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        setSlot(c, count);
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        int slot = getSlot(c);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(c, -1);
        holes++;
        if (walking == 0) Compact();
    }

    /// <summary>Calls the hook on every component present when the walk began.</summary>
    public void Walk(Action<Component> hook)
    {
        walking++;
        int end = count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var c = items[i];
                if (c == null || !c.Started) continue;
                try { hook(c); }
                catch (Exception e) { Log.Error($"{c}: {e}"); }
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && holes > 0) Compact();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            if (w != r) { items[w] = c; setSlot(c, w); }
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
