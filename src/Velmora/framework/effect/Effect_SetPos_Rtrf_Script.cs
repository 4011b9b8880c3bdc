using System.Numerics;
using Platform;

namespace Velmora.Effect;

/// <summary>Places a rectangle transform (its own unless told otherwise) at the point as its anchored position.</summary>
public class Effect_SetPos_Rtrf_Script : Effect_SetPos_Script
{
    public RectTransform? targetRtrf;

    public override PosType GetPosType => PosType.Rtrf;

    public override void SetPos_Func(Vector2 _pos, Vector2 _layerPos)
    {
        targetRtrf ??= Transform as RectTransform
            ?? throw new InvalidOperationException($"'{Name}' has no rectangle transform to place");
        targetRtrf.AnchoredPosition = _pos;
    }
}
