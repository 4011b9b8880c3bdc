using Platform;

namespace Velmora;

// UI images: colour without touching alpha, sprites at their native size and pivot, fill amounts and the grey look.
public static partial class Velmora_Library
{
    /// <summary>The colour's red, green and blue; the image keeps its alpha.</summary>
    public static void SetColorOnBaseAlpha_Func(Image _image, Color _color) => _image.Color = _color.WithAlpha(_image.Color.A);

    /// <summary>Shows the sprite and sizes the image to it.</summary>
    public static void SetNativeSize_Func(Image _image, Sprite _sprite)
    {
        _image.Sprite = _sprite;
        _image.SetNativeSize();
    }

    /// <summary>Shows the sprite; at its native size and with its pivot on the image's rectangle when asked.</summary>
    public static void SetSprite_Func(Image _image, Sprite _sprite, bool _isNativeSize = true, bool _isPivot = true)
    {
        _image.Sprite = _sprite;
        if (_isNativeSize) _image.SetNativeSize();
        if (_isPivot && _image.RectTransform is { } rtrf) rtrf.Pivot = GetNormalizedPivot_Func(_sprite);
    }

    /// <summary>Fills value ÷ max of the image; nothing unless both are above 0.</summary>
    public static void FillAmount_Func(Image _image, float _value, float _max) =>
        _image.FillAmount = _value > 0f && _max > 0f ? _value / _max : 0f;

    public static void FillAmount_Func(Image _image, int _value, int _max) => FillAmount_Func(_image, (float)_value, _max);

    public static void FillAmount_Func(Image _image, int _value, float _max) => FillAmount_Func(_image, (float)_value, _max);

    public static void FillAmount_Func(Image _image, float _value, int _max) => FillAmount_Func(_image, _value, (float)_max);

    /// <summary>Draws the image with the UI settings' grey material (the engine's grey when no table database is loaded).</summary>
    public static void SetGrayScale_Func(Image _image) =>
        _image.Material = Velmora.FrameWork.DataBase_Manager.Instance?.GetUi_C?.GetGrayMat ?? MaterialKind.Grey;
}
