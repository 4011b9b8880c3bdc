using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// The touching pairs of the last fixed step, keyed by the pair's registration numbers. Each step the world
/// reports the pairs it finds; pairs new this step are entered, pairs not found again (parted, or one side
/// left the world) are exited, and both are delivered after the search. Pairs are plain values and the two
/// collision records are shared, so contacts coming and going allocate nothing.
/// </summary>
internal sealed class ContactSet
{
    struct Contact
    {
        public Collider A, B;
        public bool Trigger;
        public int Step;
    }

    static readonly Comparison<Contact> byPair = (x, y) =>
    {
        int c = x.A.Sequence.CompareTo(y.A.Sequence);
        return c != 0 ? c : x.B.Sequence.CompareTo(y.B.Sequence);
    };

    readonly Dictionary<long, Contact> active = new();
    readonly List<Contact> entered = new();
    readonly List<Contact> exited = new();
    readonly Collision forA = new(), forB = new();
    int step;

    public int Count => active.Count;

    public void BeginStep() => step++;

    /// <summary>The pair touches this step; a pair that turned between trigger and solid is exited and entered anew.</summary>
    public void Touch(Collider a, Collider b, bool trigger)
    {
        if (b.Sequence < a.Sequence) (a, b) = (b, a);
        long key = ((long)a.Sequence << 32) | (uint)b.Sequence;
        ref var c = ref CollectionsMarshal.GetValueRefOrAddDefault(active, key, out bool existed);
        if (existed)
        {
            if (c.Trigger == trigger) { c.Step = step; return; }
            exited.Add(c);
        }
        c = new Contact { A = a, B = b, Trigger = trigger, Step = step };
        entered.Add(c);
    }

    /// <summary>Exits the pairs not touched this step, then delivers exits (in pair order) and enters (in the order found).</summary>
    public void EndStep()
    {
        foreach (var pair in active)
            if (pair.Value.Step != step)
            {
                exited.Add(pair.Value);
                active.Remove(pair.Key);
            }
        exited.Sort(byPair);
        for (int i = 0; i < exited.Count; i++) Deliver(exited[i], enter: false);
        for (int i = 0; i < entered.Count; i++) Deliver(entered[i], enter: true);
        exited.Clear();
        entered.Clear();
        forA.Clear();
        forB.Clear();
    }

    void Deliver(in Contact c, bool enter)
    {
        if (c.Trigger)
        {
            SendTrigger(c.A, c.B, enter);
            SendTrigger(c.B, c.A, enter);
            return;
        }
        var va = c.A.Body?.Velocity ?? default;
        var vb = c.B.Body?.Velocity ?? default;
        Fill(forA, c.A, c.B, vb - va);
        SendCollision(c.A, forA, enter);
        Fill(forB, c.B, c.A, va - vb);
        SendCollision(c.B, forB, enter);
    }

    static void Fill(Collision record, Collider own, Collider other, System.Numerics.Vector2 relative)
    {
        record.OwnCollider = own;
        record.Collider = other;
        record.Rigidbody = other.Body;
        record.RelativeVelocity = relative;
    }

    static void SendTrigger(Collider own, Collider other, bool enter)
    {
        var list = own.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ITriggerHandler handler || !list[i].IsActiveAndEnabled) continue;
            try
            {
                if (enter) handler.OnTriggerEnter(other);
                else handler.OnTriggerExit(other);
            }
            catch (Exception e) { Log.Error($"{list[i]}: {e}"); }
        }
    }

    static void SendCollision(Collider own, Collision record, bool enter)
    {
        var list = own.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ICollisionHandler handler || !list[i].IsActiveAndEnabled) continue;
            try
            {
                if (enter) handler.OnCollisionEnter(record);
                else handler.OnCollisionExit(record);
            }
            catch (Exception e) { Log.Error($"{list[i]}: {e}"); }
        }
    }
}
