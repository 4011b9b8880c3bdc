using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>Stacks content groups of given heights under each other in a scrolling content rectangle.</summary>
public class UiLayout_C
{
    /// <summary>A group's rectangle and the height it takes.</summary>
    public struct ContentGroupData
    {
        public float height;
        public RectTransform contentRtrf;

        public ContentGroupData(float _height, RectTransform _contentRtrf)
        {
            height = _height;
            contentRtrf = _contentRtrf;
        }
    }

    /// <summary>
    /// Hangs each group from the content's top, <paramref name="_topSpace"/> down and
    /// <paramref name="_groupSpace"/> after the one before, then sizes the content to hold them all (one group
    /// space after the last included) plus <paramref name="_bottomSpace"/>.
    /// </summary>
    public static void SetContentGroupResize_Func(RectTransform _contentRtrf, float _groupSpace = 0f, float _topSpace = 0f, float _bottomSpace = 0f,
        params ReadOnlySpan<ContentGroupData> _groups)
    {
        ArgumentNullException.ThrowIfNull(_contentRtrf);
        float y = _topSpace;
        for (int i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            if (group.contentRtrf == null) throw new ArgumentException($"content group {i} has no rectangle", nameof(_groups));
            Velmora_Library.SetDynamicSize_Func(group.contentRtrf, group.height, DirectionType.Down);
            group.contentRtrf.AnchoredPosition = new Vector2(0f, -y);
            y += group.height + _groupSpace;
        }
        Velmora_Library.SetDynamicSize_Func(_contentRtrf, y + _bottomSpace, DirectionType.Down);
    }
}
