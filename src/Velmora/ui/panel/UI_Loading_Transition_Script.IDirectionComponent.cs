namespace Velmora.Loading;

public partial class UI_Loading_Transition_Script
{
    /// <summary>
    /// A part of the transition cover that plays its own in and out; the cover opens when every part has
    /// reported its in done and closes when every part has reported its out done.
    /// </summary>
    public interface IDirectionComponent
    {
        void Init_Func(int _layer);

        void Activate_Func(Action? _doneDel);

        /// <summary>True while its in is still running.</summary>
        bool IsActivate_Func();

        void Deactivate_Func(Action? _doneDel);
    }
}
