namespace Platform;

/// <summary>Reads back the frame presented last; the window host has one, the headless host none.</summary>
public interface IScreenReader
{
    /// <summary>The picture as RGBA8, top row first.</summary>
    Texture CaptureScreen();
}
