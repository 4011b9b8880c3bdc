using Platform;
using Velmora;
using Velmora.UI;

/// <summary>One stat line of the hero detail: the stat's localised name and its value as text.</summary>
public sealed class UI_HeroStatElem_Script : UI_Script
{
    public UIText? nameText;
    public UIText? valueText;

    public void Activate_Func(string _lczKey, string _valueStr)
    {
        if (nameText != null) Velmora.Extension_C.SetLcz_Func(nameText, _lczKey);
        if (valueText != null) valueText.Text = _valueStr;
        Activate_Func();
    }

    /// <summary>The value with one decimal.</summary>
    public void Activate_Func(string _lczKey, float _value) => Activate_Func(_lczKey, Velmora_Library.ToString_Func(_value, 1));

    public void Activate_Func(string _lczKey, DisplayData _displayData) => Activate_Func(_lczKey, _displayData.ToString_Func());

    public void Activate_Func(string _lczKey, float _value, DisplayType _displayType, int _decimalPoint) =>
        Activate_Func(_lczKey, new DisplayData(_value, _displayType, _decimalPoint));

    /// <summary>Named and formatted by the parameter's display metadata.</summary>
    public void Activate_Func(float _value, ParamKeyMetadata _metadata) =>
        Activate_Func(_metadata.localizeKey.key ?? "", _metadata.ToString_Func(_value));

    /// <summary>
    /// Named and formatted by the metadata of the stat's parameter; a parameter without metadata is a content
    /// fault, shown under its own key with one decimal.
    /// </summary>
    public void Activate_Func(float _value, HeroStatData _heroStatData)
    {
        if (_heroStatData.GetParamMetadata_Func() is { } metadata)
        {
            Activate_Func(_value, metadata);
            return;
        }
        Log.Error($"UI_HeroStatElem_Script) the parameter '{_heroStatData.paramKey}' has no display metadata");
        Activate_Func(_heroStatData.paramKey, _value);
    }
}
