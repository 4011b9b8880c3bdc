using Velmora;

/// <summary>How the hero stat screen names and formats one module parameter.</summary>
public sealed class ParamKeyMetadata
{
    public LocalizeKey localizeKey = new("");
    public DisplayType displayType;
    /// <summary>Decimal places.</summary>
    public int point;

    public ParamKeyMetadata() { }

    public ParamKeyMetadata(string _localizeKey, DisplayType _displayType, int _point)
    {
        localizeKey = new LocalizeKey(_localizeKey);
        displayType = _displayType;
        point = _point;
    }

    /// <summary>The value as display text in the metadata's format and decimal places.</summary>
    public string ToString_Func(float _value) => new DisplayData(_value, displayType, point).ToString_Func();
}
