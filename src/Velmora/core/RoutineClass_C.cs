using System.Collections;
using Platform;

namespace Velmora;

/// <summary>
/// The one persistent object on which every framework routine runs, with routines registered by key. A keyed
/// registration lasts until its keyed stop, even after the routine has ended on its own.
/// </summary>
public sealed class RoutineClass_C : Singleton_Func_Persistent<RoutineClass_C>
{
    readonly Dictionary<string, Routine> routineDic = new();
    bool isInitialize;

    public bool IsInitialize => isInitialize;

    public override void Init_Func() => isInitialize = true;

    public Routine StartRoutine_Func(IEnumerator _enumerator) => StartRoutine(_enumerator);

    /// <summary>Starts the routine and registers it under the key; under a taken key it runs unregistered.</summary>
    public Routine StartRoutine_Func(IEnumerator _enumerator, string _key)
    {
        var routine = StartRoutine(_enumerator);
        routineDic.TryAdd(_key, routine);
        return routine;
    }

    /// <summary>Forgets the key's registration and stops its routine; an unknown key does nothing.</summary>
    public void StopRoutine_Func(string _key)
    {
        if (routineDic.Remove(_key, out var routine)) StopRoutine(routine);
    }

    public bool IsActiveCor_Func(string _key) => routineDic.ContainsKey(_key);
}
