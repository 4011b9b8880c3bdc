namespace Velmora.Option;

/// <summary>A control of the options panel, started, opened and closed with the panel.</summary>
public interface IOptionComponent
{
    void Init_Func(int _layer);

    void Activate_Func();

    void DeactivateDone_Func(bool _isInit);
}
