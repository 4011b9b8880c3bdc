using Platform;

namespace Velmora.FrameWork;

/// <summary>The description of one pool: its template, how many objects to preload and, optionally, its group.</summary>
[Serializable]
public class BasePoolingData<T> where T : Component, IPooler
{
    /// <summary>The name of the engine template the objects are made from.</summary>
    public string basePooler = "";
    public int loadCount;
    public Transform? poolGroupTrf;
}
