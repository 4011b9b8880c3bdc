namespace Platform;

/// <summary>
/// Plays animations of one <see cref="SkeletonData"/> on numbered tracks and poses skeletons with them. Each
/// track has a current entry and a queue; higher tracks are applied after lower ones, so what they key wins.
/// Listeners hear when an entry starts, completes (each pass of a looping one), ends (replaced, cleared or
/// followed by the next queued entry) and fires an event. Listeners may set or clear animations from inside
/// those calls. Entries are pooled, so a playing state allocates nothing.
/// </summary>
public sealed class SkeletonAnimationState
{
    sealed class Track
    {
        public TrackEntry? Current;
        /// <summary>An entry added to an empty track with a delay, and the seconds it still waits.</summary>
        public TrackEntry? Waiting;
        public float WaitLeft;
    }

    Track[] tracks = [];
    readonly Stack<TrackEntry> pool = new();
    readonly List<TrackEntry> released = new();
    float timeScale = 1f;
    // While listeners run, ended entries are held back from the pool so identity checks stay sound.
    int busy;

    public SkeletonData Data { get; }

    public SkeletonAnimationState(SkeletonData data) => Data = data;

    /// <summary>Multiplies every delta given to <see cref="Update"/>; 0 holds the animations.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            timeScale = value;
        }
    }

    public event Action<TrackEntry>? Started;
    /// <summary>An entry reached the end of its animation: once for a one-shot, at the end of every pass when looping.</summary>
    public event Action<TrackEntry>? Completed;
    public event Action<TrackEntry>? Ended;
    public event Action<TrackEntry, SkeletonEvent>? EventFired;

    /// <summary>The entry playing on a track; none when the track is empty or its entry still waits to start.</summary>
    public TrackEntry? GetCurrent(int track) => (uint)track < (uint)tracks.Length ? tracks[track].Current : null;

    /// <summary>Plays an animation on a track now, dropping its queue and ending what played there.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop) => SetAnimation(track, Find(animationName), loop);

    /// <inheritdoc cref="SetAnimation(int, string, bool)"/>
    public TrackEntry SetAnimation(int track, SkeletonAnimation animation, bool loop)
    {
        Check(animation);
        var t = TrackAt(track);
        Discard(t);
        var old = t.Current;
        var entry = Take(track, animation, loop);
        t.Current = entry;
        entry.fresh = true;
        if (old != null) End(old);
        if (t.Current == entry) Begin(entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of a track. With <paramref name="delay"/> ≤ 0 it starts when that
    /// entry next completes (a negative delay starts it that much earlier); with a positive delay it starts that
    /// many seconds after that entry started. On an empty track it starts after the delay, or now.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay) => AddAnimation(track, Find(animationName), loop, delay);

    /// <inheritdoc cref="AddAnimation(int, string, bool, float)"/>
    public TrackEntry AddAnimation(int track, SkeletonAnimation animation, bool loop, float delay)
    {
        Check(animation);
        if (!float.IsFinite(delay)) throw new ArgumentOutOfRangeException(nameof(delay), "delay must be a finite number of seconds");
        var t = TrackAt(track);
        var entry = Take(track, animation, loop);
        var last = t.Current ?? t.Waiting;
        if (last == null)
        {
            if (delay > 0)
            {
                t.Waiting = entry;
                t.WaitLeft = delay;
                return entry;
            }
            t.Current = entry;
            entry.fresh = true;
            Begin(entry);
            return entry;
        }
        while (last.next != null) last = last.next;
        entry.startAt = delay > 0 ? delay : MathF.Max(0, NextCompletion(t, last) + delay);
        last.next = entry;
        return entry;
    }

    /// <summary>Ends the track's entry and drops its queue.</summary>
    public void ClearTrack(int track)
    {
        if ((uint)track >= (uint)tracks.Length) return;
        var t = tracks[track];
        Discard(t);
        var old = t.Current;
        t.Current = null;
        if (old != null) End(old);
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Length; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds times <see cref="TimeScale"/>, firing what falls due.</summary>
    public void Update(float delta)
    {
        float d = delta * timeScale;
        if (!(d > 0)) return;
        busy++;
        try
        {
            for (int i = 0; i < tracks.Length; i++)
            {
                var t = tracks[i];
                if (t.Current != null)
                {
                    Advance(t, t.Current, d);
                    continue;
                }
                if (t.Waiting == null) continue;
                t.WaitLeft -= d;
                if (t.WaitLeft > 0) continue;
                var entry = t.Waiting;
                float left = -t.WaitLeft;
                t.Waiting = null;
                t.Current = entry;
                entry.fresh = true;
                Begin(entry);
                if (t.Current == entry) Advance(t, entry, left);
            }
        }
        finally
        {
            Done();
        }
    }

    /// <summary>
    /// Poses the skeleton: bones from their setup pose, then every track's animation at its time, lowest track
    /// first. Slots change only where an animation keys them.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data) throw new ArgumentException($"the skeleton is of '{skeleton.Data.Name}', not '{Data.Name}'", nameof(skeleton));
        skeleton.SetBonesToSetupPose();
        for (int i = 0; i < tracks.Length; i++)
            if (tracks[i].Current is { } entry)
                entry.Animation.Pose(skeleton, entry.AnimationTime);
    }

    void Advance(Track t, TrackEntry entry, float delta)
    {
        while (true)
        {
            float from = entry.TrackTime, to = from + delta;
            var next = entry.next;
            bool handOver = next != null && to >= next.startAt;
            float stop = handOver ? MathF.Max(from, next!.startAt) : to;
            entry.TrackTime = stop;
            if (!Fire(t, entry, from, stop) || !handOver) return;
            next = entry.next;
            if (next == null) return;
            delta = to - stop;
            entry.next = null;
            t.Current = next;
            next.fresh = true;
            End(entry);
            if (t.Current != next) return;
            Begin(next);
            if (t.Current != next) return;
            entry = next;
        }
    }

    /// <summary>
    /// Fires the events and completions of the entry in the track-time span (from, to] (from included for a fresh
    /// entry). False once a listener has replaced the entry.
    /// </summary>
    bool Fire(Track t, TrackEntry entry, float from, float to)
    {
        var animation = entry.Animation;
        var events = animation.events;
        float duration = animation.Duration;
        bool fresh = entry.fresh;
        entry.fresh = false;

        if (duration <= 0)
        {
            if (!fresh && !entry.Loop) return true;
            return FireEvents(t, entry, events, 0, -1, 0, true) && Complete(t, entry);
        }
        if (!entry.Loop)
        {
            if (!FireEvents(t, entry, events, 0, from, to, fresh)) return false;
            if (to >= duration && (from < duration || fresh)) return Complete(t, entry);
            return true;
        }
        long first = (long)Math.Floor((double)from / duration), last = (long)Math.Floor((double)to / duration);
        for (long pass = first; pass <= last; pass++)
        {
            float start = pass * duration;
            if (!FireEvents(t, entry, events, start, from, to, fresh)) return false;
            float end = start + duration;
            if (end > from && end <= to && !Complete(t, entry)) return false;
        }
        return true;
    }

    bool FireEvents(Track t, TrackEntry entry, SkeletonEvent[] events, float passStart, float from, float to, bool fresh)
    {
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            float at = passStart + e.Time;
            if (at > to) break;
            if (at < from || (at == from && !fresh)) continue;
            EventFired?.Invoke(entry, e);
            if (t.Current != entry) return false;
        }
        return true;
    }

    bool Complete(Track t, TrackEntry entry)
    {
        Completed?.Invoke(entry);
        return t.Current == entry;
    }

    static float NextCompletion(Track t, TrackEntry last)
    {
        float duration = last.Animation.Duration;
        if (last != t.Current) return duration;
        if (!last.Loop) return duration;
        if (duration <= 0) return last.TrackTime;
        return duration * (MathF.Floor(last.TrackTime / duration) + 1);
    }

    void Begin(TrackEntry entry)
    {
        entry.started = true;
        busy++;
        try { Started?.Invoke(entry); }
        finally { Done(); }
    }

    void End(TrackEntry entry)
    {
        if (entry.started)
        {
            busy++;
            try { Ended?.Invoke(entry); }
            finally { Done(); }
        }
        Release(entry);
    }

    /// <summary>Drops the queue of a track; queued entries never started, so nobody hears of them.</summary>
    void Discard(Track t)
    {
        var queued = t.Current != null ? t.Current.next : t.Waiting;
        if (t.Current != null) t.Current.next = null;
        t.Waiting = null;
        while (queued != null)
        {
            var following = queued.next;
            Release(queued);
            queued = following;
        }
    }

    TrackEntry Take(int track, SkeletonAnimation animation, bool loop)
    {
        var entry = pool.Count > 0 ? pool.Pop() : new TrackEntry();
        entry.Reset(track, animation, loop);
        return entry;
    }

    void Release(TrackEntry entry)
    {
        entry.next = null;
        if (busy > 0) released.Add(entry);
        else pool.Push(entry);
    }

    void Done()
    {
        if (--busy > 0) return;
        for (int i = 0; i < released.Count; i++) pool.Push(released[i]);
        released.Clear();
    }

    Track TrackAt(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), "track numbers start at 0");
        if (index >= tracks.Length)
        {
            int old = tracks.Length;
            Array.Resize(ref tracks, index + 1);
            for (int i = old; i < tracks.Length; i++) tracks[i] = new Track();
        }
        return tracks[index];
    }

    SkeletonAnimation Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"skeleton '{Data.Name}' has no animation '{name}'", nameof(name));

    void Check(SkeletonAnimation animation)
    {
        if (Data.FindAnimation(animation.Name) != animation)
            throw new ArgumentException($"animation '{animation.Name}' is not one of skeleton '{Data.Name}'", nameof(animation));
    }
}
