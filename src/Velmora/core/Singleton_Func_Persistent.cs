using Platform;

namespace Velmora;

/// <summary>A persistent singleton whose users call its set-up hook themselves.</summary>
public abstract class Singleton_Func_Persistent<T> : Singleton_C<T> where T : Component, new()
{
    public abstract void Init_Func();
}
