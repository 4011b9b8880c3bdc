using Platform;
using Velmora.UI;

namespace Velmora.Tests.UI;

/// <summary>
/// The segmented gauge over big numbers, as the battle's monster gauge is, with one colour per segment index (no
/// wrapping), so a test can tell which index a bar took.
/// </summary>
sealed class InfiniteSegmentedGauge : UI_SegmentedGauge_Infinite
{
    public override Color GetSegmentColor_Func(int _index) => new(0.1f * (_index + 2), 0.5f, 0.5f, 1f);
}
