namespace Platform;

/// <summary>Anything with a colour that colour and alpha tweens can drive: renderers, UI graphics.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
