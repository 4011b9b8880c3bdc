using System.Numerics;
using Platform;

namespace Velmora.Effect;

/// <summary>Places an effect: given its position and the base position of its target, for setters that need it.</summary>
public abstract class Effect_SetPos_Script : Component
{
    public abstract PosType GetPosType { get; }

    public abstract void SetPos_Func(Vector2 _pos, Vector2 _layerPos);
}
