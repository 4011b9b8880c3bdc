using System.Numerics;

namespace Platform;

/// <summary>
/// Draws a posed skeleton into a draw list: every slot's attachment as a textured quad, in slot order, its
/// colour times the tint. The caller gives the map from skeleton space to screen pixels, so world and UI
/// components draw alike.
/// </summary>
static class SkeletonDrawer
{
    public static void Draw(DrawList list, Skeleton skeleton, Matrix3x2 skeletonToScreen, Color tint)
    {
        var slots = skeleton.slots;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment == null) continue;
            var color = slot.Color * tint;
            if (color.A <= 0) continue;
            var m = slot.Bone.SkeletonMatrix * skeletonToScreen;
            var sprite = attachment.Sprite;
            list.AddQuad(sprite.Texture, sprite.Rect,
                Vector2.Transform(attachment.Corner(0), m), Vector2.Transform(attachment.Corner(1), m),
                Vector2.Transform(attachment.Corner(2), m), Vector2.Transform(attachment.Corner(3), m), color);
        }
    }
}
