namespace Velmora;

/// <summary>The kinds of platform the framework tells apart; the values are spaced and stored in data.</summary>
public enum PlatformType
{
    None = 0,
    WindowsPC = 10,
    Android = 20,
    IOS = 30,
    Mac = 40,
    WebGL = 50,
}
