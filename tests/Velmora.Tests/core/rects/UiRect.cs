using Platform;

namespace Velmora.Tests.Core.Rects;

static class UiRect
{
    /// <summary>A new object with a UI rectangle, under the parent when given.</summary>
    public static RectTransform Make(string name, Transform? parent) => (RectTransform)new SceneObject(name, new RectTransform(), parent).Transform;
}
