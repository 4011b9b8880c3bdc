using System.Collections;
using Platform;

namespace Velmora;

/// <summary>A persistent singleton whose set-up is a stepwise routine that its users run.</summary>
public abstract class Singleton_Cor_Persistent<T> : Singleton_C<T> where T : Component, new()
{
    public abstract IEnumerator Init_Cor();
}
