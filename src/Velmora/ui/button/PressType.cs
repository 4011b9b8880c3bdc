namespace Velmora.UI;

/// <summary>What holding a button down does: nothing more, repeat its action, or fire a long press.</summary>
public enum PressType
{
    None = 0,
    Continuous = 10,
    OnPressed = 20,
}
