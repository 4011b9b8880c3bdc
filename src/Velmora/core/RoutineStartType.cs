namespace Velmora;

/// <summary>What a <see cref="RoutineData"/> start does with a routine it already holds.</summary>
public enum RoutineStartType
{
    /// <summary>The held routine keeps running and is no longer held.</summary>
    None = 0,
    /// <summary>The held routine is stopped first.</summary>
    StopAndStart = 1,
    /// <summary>Nothing starts while a routine is held.</summary>
    StartWhenStop = 2,
}
