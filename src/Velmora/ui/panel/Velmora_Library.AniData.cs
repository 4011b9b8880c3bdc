using Platform;
using Velmora.UI;

namespace Velmora;

public static partial class Velmora_Library
{
    /// <summary>Plays a panel's clip entry on the component (see <see cref="AniData_C.Play_Func"/>).</summary>
    public static void Play_Func(Animation _anim, AniData_C _aniData, bool _isPlayToEndInstantly = false) =>
        _aniData.Play_Func(_anim, _isPlayToEndInstantly);
}
