namespace Velmora.FrameWork;

/// <summary>A localisation row: its text in a language (platform language number).</summary>
public interface ILczData
{
    string? GetLczStr_Func(int _language);
}
