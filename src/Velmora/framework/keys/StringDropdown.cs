namespace Velmora;

/// <summary>A key chosen from a list of strings; derived classes may answer another key.</summary>
public class StringDropdown
{
    public string? key;

    public StringDropdown(string? _key) => key = _key;

    public virtual string? GetKey => key;

    public static implicit operator string?(StringDropdown? _dropdown) => _dropdown?.GetKey;
}
