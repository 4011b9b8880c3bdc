namespace Velmora.UI;

/// <summary>How a press ended, handed to the one-shot up-callback.</summary>
public enum PointerUpState
{
    None = 0,
    Up = 1,
    Click = 2,
}
