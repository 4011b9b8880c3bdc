/*
 * Checks how colliders are sized and placed from the sprites drawn for them, through
 * Collider_C.OnResize_Func, Collider_C.OnEncapsulate_Func and Velmora_Library.SetRadius_Func.
 * Tests build an object with one or more child renderers, call a fit, then read back size, radius,
 * points and offset, along with the captured log lines. The sprite measures 2 × 1 units, so
 * expected numbers follow from the child's scale, place and turn. Unfitted colliders keep their
 * starting values (size 1 × 1, radius 0.5, offset zero), which is how the tests recognise that a
 * fit changed nothing.
 */
using System.Numerics;
using Platform;
using static Velmora.Tests.Core.Physics.PhysicsScene;

namespace Velmora.Tests.Core.Physics;

public sealed class ColliderFitTests : IDisposable
{
    /// <summary>
    /// Decimal places compared, since scaled and rotated sizes carry float rounding.
    /// </summary>
    const int Precision = 4;
    /// <summary>
    /// Expected when a single-renderer fit is given a renderer with no sprite, and equally when it
    /// is given a null renderer.
    /// </summary>
    const string NoSprite = "스프라이트 렌더러 또는 스프라이트가 설정되지 않았습니다.";
    /// <summary>
    /// Expected when a fit that collects the renderers itself finds none under the collider's
    /// object.
    /// </summary>
    const string NoRenderer = "스프라이트 렌더러가 설정되지 않았습니다.";

    readonly PhysicsScene scene = new();
    readonly LogCapture log = new();

    /// <summary>
    /// Undoes the field initialisers in reverse order, so the log capture ends before the engine
    /// does. xUnit builds a new instance for each test case, so scene and log start fresh.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
    }

    /// <summary>
    /// Is a CircleCollider by inheritance but not by exact type, so type lookups must report it as
    /// Unknown and fits must leave it alone.
    /// </summary>
    sealed class DerivedCircle : CircleCollider { }

    /// <summary>A sprite of 200 × 100 pixels at 100 per unit: 2 × 1 world units, pivot as given.</summary>
    static Sprite Sprite(float pivotX = 0.5f, float pivotY = 0.5f) =>
        new("s", new Texture(200, 100), new RectF(0, 0, 200, 100), new Vector2(pivotX, pivotY));

    /// <summary>A renderer of the sprite on a child of the collider's object.</summary>
    static SpriteRenderer ChildRenderer(SceneObject parent, Vector3 localPos, Vector3 localScale, Sprite? sprite)
    {
        var child = new SceneObject("art", parent: parent.Transform);
        child.Transform.LocalPosition = localPos;
        child.Transform.LocalScale = localScale;
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Precision);
        Assert.Equal(expected.Y, actual.Y, Precision);
    }

    /// <summary>
    /// The last row is the one that separates an exact type match from an "is" test: a
    /// DerivedCircle would pass as Circle under the latter.
    /// </summary>
    [Theory]
    [InlineData(typeof(CircleCollider), ColliderType.Circle)]
    [InlineData(typeof(BoxCollider), ColliderType.Box)]
    [InlineData(typeof(CapsuleCollider), ColliderType.Capsule)]
    [InlineData(typeof(PolygonCollider), ColliderType.Polygon)]
    [InlineData(typeof(EdgeCollider), ColliderType.Edge)]
    [InlineData(typeof(DerivedCircle), ColliderType.Unknown)]
    public void A_collider_kind_is_its_exact_class(Type type, ColliderType expected)
    {
        // The class is known here as a runtime Type, so an instance is created first and handed to
        // AddComponent instead of using the generic form.
        var collider = (Collider)Object("c", 0, 0).AddComponent((Component)Activator.CreateInstance(type)!);
        Assert.Equal(expected, Velmora_Library.GetColliderType_Func(collider));
    }

    [Fact]
    public void No_collider_is_of_no_kind() => Assert.Equal(ColliderType.None, Velmora_Library.GetColliderType_Func(null));

    [Fact]
    public void A_box_fits_the_sprite_scaled_and_by_the_size_rate_at_the_renderers_place()
    {
        var obj = Object("unit", 3, 3);
        // Mirrored on y, as a flipped sprite is: the size counts the scale without its sign.
        var renderer = ChildRenderer(obj, new Vector3(0.5f, 0.25f, 0), new Vector3(2, -3, 1), Sprite());
        var box = obj.AddComponent<BoxCollider>();
        // Size is sprite size × absolute scale × rate: 2 × 2 × 0.5 = 2 and 1 × 3 × 0.5 = 1.5. The
        // offset is the renderer's place relative to the object, (0.5, 0.25), not its world
        // position of (3.5, 3.25), and the rate does not touch it.
        Collider_C.OnResize_Func(box, renderer, 0.5f);
        Near(new Vector2(2, 1.5f), box.Size);
        Near(new Vector2(0.5f, 0.25f), box.Offset);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows are wider than tall (4 × 3), taller than wide (2 × 3) and square (2 × 2); the tie
    /// goes to Vertical.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 4f, 3f, CapsuleDirection.Horizontal)]
    [InlineData(1f, 3f, 2f, 3f, CapsuleDirection.Vertical)]
    [InlineData(1f, 2f, 2f, 2f, CapsuleDirection.Vertical)]
    public void A_capsule_fits_the_sprite_and_lies_along_its_longer_side(float sx, float sy, float width, float height, CapsuleDirection direction)
    {
        var obj = Object("unit", 0, 0);
        var renderer = ChildRenderer(obj, Vector3.Zero, new Vector3(sx, sy, 1), Sprite());
        var capsule = obj.AddComponent<CapsuleCollider>();
        // Starts from the opposite direction, so the final check passes only if the fit really
        // sets it.
        capsule.Direction = direction == CapsuleDirection.Vertical ? CapsuleDirection.Horizontal : CapsuleDirection.Vertical;
        // The rate of 9 must have no effect on a capsule: the first row stays 4 × 3 rather than
        // becoming 36 × 27.
        Collider_C.OnResize_Func(capsule, renderer, 9f);
        Near(new Vector2(width, height), capsule.Size);
        Assert.Equal(direction, capsule.Direction);
    }

    [Fact]
    public void A_circle_takes_the_larger_scaled_extent_and_a_polygon_the_ellipse()
    {
        var obj = Object("unit", 0, 0);
        var renderer = ChildRenderer(obj, new Vector3(1, 0, 0), new Vector3(-2, 3, 1), Sprite());
        var circle = obj.AddComponent<CircleCollider>();
        // The half sizes are 2 × 2 / 2 = 2 and 1 × 3 / 2 = 1.5, signs dropped; the radius takes
        // the larger, so the circle covers the sprite's width and overshoots its height.
        Collider_C.OnResize_Func(circle, renderer);
        Assert.Equal(2f, circle.Radius, Precision);
        Near(new Vector2(1, 0), circle.Offset);

        var polygon = Object("other", 0, 0).AddComponent<PolygonCollider>();
        Collider_C.OnResize_Func(polygon, renderer);
        // Points run counter-clockwise from the +x axis on an ellipse with half axes 2 and 1.5.
        // They are relative to the collider's offset, so the renderer's shift of 1 on x does not
        // appear in them.
        var expected = new[] { new Vector2(2, 0), new Vector2(0, 1.5f), new Vector2(-2, 0), new Vector2(0, -1.5f) };
        Assert.Equal(4, polygon.Points.Count);
        for (int i = 0; i < 4; i++) Near(expected[i], polygon.Points[i]);

        // Eight points are 45 degrees apart, so point 1 is at (2 cos 45°, 1.5 sin 45°), about
        // (1.414, 1.061). The new outline replaces the earlier four points instead of adding to
        // them.
        Collider_C.OnEncapsulate_Func(polygon, renderer, PolygonDetailLevel.Normal);
        Assert.Equal(8, polygon.Points.Count);
        Near(new Vector2(2 * MathF.Cos(MathF.PI / 4), 1.5f * MathF.Sin(MathF.PI / 4)), polygon.Points[1]);
    }

    /// <summary>
    /// The renderer sits at (1, 1), so a fit that went ahead would show as a moved offset. Each
    /// refused call logs one warning naming the kind that GetColliderType_Func gives, including
    /// None for a null collider.
    /// </summary>
    [Fact]
    public void Fitting_a_kind_it_cannot_fit_only_warns()
    {
        var obj = Object("unit", 0, 0);
        var renderer = ChildRenderer(obj, new Vector3(1, 1, 0), Vector3.One, Sprite());
        var edge = obj.AddComponent<EdgeCollider>();
        var derived = obj.AddComponent<DerivedCircle>();
        Collider_C.OnResize_Func(edge, renderer);
        Collider_C.OnResize_Func(derived, renderer);
        Collider_C.OnResize_Func(null, renderer);
        Assert.Equal(Vector2.Zero, edge.Offset);
        Assert.Equal(0.5f, derived.Radius);
        Assert.Equal(new (LogLevel, string)[]
        {
            (LogLevel.Warning, "지원하지 않는 콜라이더 타입: Edge"),
            (LogLevel.Warning, "지원하지 않는 콜라이더 타입: Unknown"),
            (LogLevel.Warning, "지원하지 않는 콜라이더 타입: None"),
        }, log.Lines);
    }

    /// <summary>
    /// The missing sprite and the missing renderer go through different entry points yet log the
    /// same error, and neither throws. The child is at (1, 1), so an offset written before the
    /// check would be noticed.
    /// </summary>
    [Fact]
    public void Without_a_renderer_or_a_sprite_the_collider_is_left_as_it_was()
    {
        var obj = Object("unit", 0, 0);
        var empty = ChildRenderer(obj, new Vector3(1, 1, 0), Vector3.One, null);
        var box = obj.AddComponent<BoxCollider>();
        var circle = obj.AddComponent<CircleCollider>();
        Collider_C.OnResize_Func(box, empty);
        Collider_C.OnEncapsulate_Func(circle, null);
        Assert.Equal(Vector2.One, box.Size);
        Assert.Equal(Vector2.Zero, box.Offset);
        Assert.Equal(0.5f, circle.Radius);
        Assert.Equal(new[] { (LogLevel.Error, NoSprite), (LogLevel.Error, NoSprite) }, log.Lines);
    }

    /// <summary>
    /// An object at (10, 5) with a 2 × 1 sprite centred on it (x 9 .. 11, y 4.5 .. 5.5) and one pivoted at its
    /// bottom-left corner, 3 right and 0.5 down, turned a quarter counter-clockwise (x 12 .. 13, y 4.5 .. 6.5):
    /// together 4 × 2 about (11, 5.5).
    /// </summary>
    static SceneObject TwoSprites()
    {
        var obj = Object("unit", 10, 5);
        ChildRenderer(obj, Vector3.Zero, Vector3.One, Sprite());
        // Pivoted at its corner, the sprite spans x 0 .. 2 and y 0 .. 1; the quarter turn makes
        // that x -1 .. 0 and y 0 .. 2 around its place at (13, 4.5).
        var turned = ChildRenderer(obj, new Vector3(3, -0.5f, 0), Vector3.One, Sprite(0, 0));
        turned.Transform.LocalRotation = 90;
        return obj;
    }

    /// <summary>
    /// Each fit turns the union's world centre (11, 5.5) into an offset from the object at (10, 5),
    /// giving (1, 0.5). The casts to Collider choose the overload for the base class at compile
    /// time, which must then find the concrete kind at run time.
    /// </summary>
    [Fact]
    public void Fitting_to_all_renderers_covers_their_union()
    {
        var obj = TwoSprites();
        var box = obj.AddComponent<BoxCollider>();
        Collider_C.OnEncapsulate_Func(box);
        Near(new Vector2(4, 2), box.Size);
        Near(new Vector2(1, 0.5f), box.Offset);

        var circle = obj.AddComponent<CircleCollider>();
        Collider_C.OnEncapsulate_Func((Collider)circle);
        // Half of the union's larger side, 4 / 2.
        Assert.Equal(2f, circle.Radius, Precision);
        Near(new Vector2(1, 0.5f), circle.Offset);

        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.Horizontal;
        Collider_C.OnEncapsulate_Func(capsule);
        Near(new Vector2(4, 2), capsule.Size);
        // The union is wider than tall, yet the capsule ends Vertical after starting Horizontal.
        // This differs from the single-renderer fit, which lays a 4 × 3 capsule Horizontal.
        Assert.Equal(CapsuleDirection.Vertical, capsule.Direction);

        var polygon = obj.AddComponent<PolygonCollider>();
        Collider_C.OnEncapsulate_Func((Collider)polygon);
        // Without a level the outline has 16 points, 22.5 degrees apart, so point 4 is a quarter
        // turn round, at the top of an ellipse with half axes 2 and 1.
        Assert.Equal(16, polygon.Points.Count);
        Near(new Vector2(2, 0), polygon.Points[0]);
        Near(new Vector2(0, 1), polygon.Points[4]);
        Near(new Vector2(1, 0.5f), polygon.Offset);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Hidden_renderers_count_in_the_union()
    {
        var obj = TwoSprites();
        // Child 1 is the turned sprite, the second one created. If inactive children were skipped,
        // the box would shrink to the first sprite's 2 × 1.
        obj.Transform.GetChild(1).SceneObject.SetActive(false);
        var box = obj.AddComponent<BoxCollider>();
        Collider_C.OnEncapsulate_Func(box);
        Near(new Vector2(4, 2), box.Size);
    }

    [Fact]
    public void Fitting_to_no_renderers_logs_and_changes_nothing()
    {
        var obj = Object("bare", 0, 0);
        var box = obj.AddComponent<BoxCollider>();
        Collider_C.OnEncapsulate_Func(box);
        Collider_C.OnEncapsulate_Func(obj.AddComponent<PolygonCollider>(), PolygonDetailLevel.Simple);
        Assert.Equal(Vector2.One, box.Size);
        Assert.Equal(new[] { (LogLevel.Error, NoRenderer), (LogLevel.Error, NoRenderer) }, log.Lines);
    }

    /// <summary>
    /// Unlike OnResize_Func, which warns about such kinds, the base-class overload of
    /// OnEncapsulate_Func returns without a log line for an edge, a derived circle or null.
    /// </summary>
    [Fact]
    public void Fitting_any_collider_to_its_renderers_passes_over_other_classes_silently()
    {
        var obj = TwoSprites();
        var edge = obj.AddComponent<EdgeCollider>();
        var derived = obj.AddComponent<DerivedCircle>();
        Collider_C.OnEncapsulate_Func((Collider)edge);
        Collider_C.OnEncapsulate_Func(derived as Collider);
        Collider_C.OnEncapsulate_Func((Collider?)null);
        Assert.Equal(Vector2.Zero, edge.Offset);
        Assert.Equal(0.5f, derived.Radius);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The values lie just outside both ends of the accepted levels. The polygon still has its four
    /// starting points afterwards, so the refusal comes before the outline is touched.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_detail_level_outside_the_four_is_refused(int level)
    {
        var obj = TwoSprites();
        var polygon = obj.AddComponent<PolygonCollider>();
        Assert.Throws<ArgumentOutOfRangeException>(() => Collider_C.OnEncapsulate_Func(polygon, (PolygonDetailLevel)level));
        Assert.Equal(4, polygon.Points.Count);
    }

    [Fact]
    public void A_fitted_collider_is_found_where_it_now_lies()
    {
        var obj = TwoSprites();
        var box = obj.AddComponent<BoxCollider>();
        Collider_C.OnEncapsulate_Func(box);
        // The probe is just inside the fitted box's top right corner (13, 6.5) and well outside
        // the unfitted one, which reached x 10.5 and y 5.5. No frame runs in between, so the query
        // must see the new shape at once.
        Assert.Equal(new Collider[] { box }, Physics_C.OverlapCircleAll2D_Func<BoxCollider>(new Vector3(12.9f, 6.4f, 0), 0.05f));
    }

    /// <summary>
    /// The half sizes are 2 and 1.5: the flag picks one, then the extra is added, as in 2 + 0.25 =
    /// 2.25. The corner pivot and the distant position are there to show that neither enters the
    /// radius.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 2f)]
    [InlineData(false, 0f, 1.5f)]
    [InlineData(true, 0.25f, 2.25f)]
    public void A_circle_radius_is_the_larger_or_smaller_world_half_size_of_the_sprite_plus_the_extra(bool largest, float extra, float radius)
    {
        var obj = Object("unit", 0, 0);
        // 2 x 1 units scaled by 2 and 3: 4 x 3 in the world.
        var renderer = ChildRenderer(obj, new Vector3(5, 5, 0), new Vector3(2, 3, 1), Sprite(0f, 1f));
        var circle = obj.AddComponent<CircleCollider>();
        Velmora_Library.SetRadius_Func(circle, renderer, extra, largest);
        Assert.Equal(radius, circle.Radius, Precision);
    }

    [Fact]
    public void A_circle_fitted_to_a_turned_sprite_measures_its_box_in_the_world()
    {
        var obj = Object("unit", 0, 0);
        var renderer = ChildRenderer(obj, Vector3.Zero, Vector3.One, Sprite());
        // 2 x 1 turned by 45 degrees: a box 3 / sqrt 2 each way.
        renderer.Transform.LocalRotation = 45f;
        var circle = obj.AddComponent<CircleCollider>();
        Velmora_Library.SetRadius_Func(circle, renderer, _isLargest: false);
        // The turned box measures (2 + 1) / √2, about 2.121, on both axes, so asking for the
        // smaller half gives the same 1.061 as the larger would. Measured in the sprite's own
        // axes, the smaller half would be 0.5.
        Assert.Equal(1.5f / MathF.Sqrt(2f), circle.Radius, Precision);
    }
}
