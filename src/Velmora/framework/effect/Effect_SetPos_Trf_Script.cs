using System.Numerics;

namespace Velmora.Effect;

/// <summary>Places its own transform at the point (z 0), in the world or under its parent.</summary>
public class Effect_SetPos_Trf_Script : Effect_SetPos_Script
{
    public Space space = Space.World;

    public override PosType GetPosType => PosType.Trf;

    public override void SetPos_Func(Vector2 _pos, Vector2 _layerPos)
    {
        var pos = new Vector3(_pos, 0f);
        if (space == Space.World) Transform.Position = pos;
        else Transform.LocalPosition = pos;
    }
}
