namespace Velmora.Effect;

/// <summary>How a position setter places its effect: a transform, or a rectangle transform's anchored position.</summary>
public enum PosType
{
    None = 0,
    Trf = 10,
    Rtrf = 20,
}
