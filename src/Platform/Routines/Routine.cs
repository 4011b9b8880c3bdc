using System.Collections;

namespace Platform;

/// <summary>A running stepwise routine on a host component: a stack of enumerators and what it waits for.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, Seconds, SecondsUnscaled, EndOfFrame, FixedStep, Until, While, Routine }

    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Waiting;
    internal double WaitEnd;
    internal long ReadyFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    internal int Slot = -1;
    /// <summary>Inside MoveNext: a stop then must not dispose the enumerator under its own feet.</summary>
    internal bool Stepping;

    public Component Host { get; }
    public bool IsRunning { get; internal set; }

    internal Routine(Component host) => Host = host;
}
