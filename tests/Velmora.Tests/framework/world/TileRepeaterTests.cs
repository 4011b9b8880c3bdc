/*
 * Checks a background repeater that surrounds the camera with a grid of copies of one sprite. The
 * constructor supplies the tagged main camera, and Make builds a root with a sprite child and adds
 * the repeater, which builds its grid at once. Tests then move the camera, swap the sprite or
 * toggle the root, run a frame, and read positions and names from tileTransforms.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Framework;

public sealed class TileRepeaterTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Transform camera;

    public TileRepeaterTests()
    {
        var cam = new SceneObject("Camera", engine: host.Engine) { Tag = Platform.Camera.MainCameraTag };
        cam.AddComponent<Platform.Camera>();
        camera = cam.Transform;
    }

    public void Dispose() => host.Dispose();

    // A sprite of the given world size (100 pixels per unit), centred.
    static Sprite Tile(float _size)
    {
        // A size of 2 becomes 200 pixels; the cast cuts off a fraction of a pixel, so sizes should
        // be whole hundredths.
        int px = (int)(_size * 100);
        return new Sprite("bg", Texture.Solid(px, px, Color.White), new RectF(0, 0, px, px), new Vector2(0.5f, 0.5f));
    }

    BG_WorldTileRepeater_Script Make(float _size, float _overlap = 0.01f, bool _rebuild = true, float _z = 3f)
    {
        var root = new SceneObject("Background", engine: host.Engine);
        var tile = new SceneObject("Sprite", parent: root.Transform);
        tile.Transform.Position = new Vector3(0f, 0f, _z);
        tile.AddComponent<SpriteRenderer>().Sprite = Tile(_size);
        // Options are set in the initialiser and the component is added last, because the grid is
        // built as it is added and needs both the options and the sprite child by then.
        var repeater = new BG_WorldTileRepeater_Script { seamOverlap = _overlap, rebuildOnSizeChange = _rebuild };
        root.AddComponent(repeater);
        return repeater;
    }

    /// <summary>
    /// gridOffsets and tileTransforms run in parallel, so the index of an offset is also the index
    /// of its tile. An offset outside the grid gives -1, and the list access throws.
    /// </summary>
    static Vector3 At(BG_WorldTileRepeater_Script _r, int _x, int _y) => _r.tileTransforms[_r.gridOffsets.IndexOf((_x, _y))].Position;

    [Fact]
    public void A_radius_of_one_makes_nine_tiles_row_by_row_with_the_sprite_itself_in_the_centre()
    {
        var repeater = Make(1f);

        Assert.Equal(
            ["Tile(-1,-1)", "Tile(0,-1)", "Tile(1,-1)", "Tile(-1,0)", "Tile(0,0)", "Tile(1,0)", "Tile(-1,1)", "Tile(0,1)", "Tile(1,1)"],
            repeater.tileTransforms.Select(t => t.SceneObject.Name));
        // Offset (0,0) comes fifth in the row order, so index 4 is the original sprite and the
        // other eight are copies. Later tests rely on this index.
        Assert.Same(repeater.tileRenderer!.Transform, repeater.tileTransforms[4]);
        Assert.All(repeater.tileTransforms, t => Assert.Equal(3f, t.Position.Z));
        // A step is the tile size less the overlap.
        Assert.Equal(new Vector3(0.99f, -0.99f, 3f), At(repeater, 1, -1));
    }

    [Theory]
    [InlineData(3f, 4f)]   // 1.5 steps: the even neighbour is 2
    [InlineData(5f, 4f)]   // 2.5 steps: again 2
    [InlineData(-3f, -4f)]
    [InlineData(2.2f, 2f)]
    public void The_grid_centre_is_the_nearest_lattice_step_with_halves_to_the_even_one(float _cameraX, float _centreX)
    {
        // Without overlap a step is exactly 2. A camera at 2.2 stands at 1.1 steps, so the centre
        // is step 1, at 2; one at -3 stands at -1.5 steps and goes to the even -2, at -4.
        var repeater = Make(2f, _overlap: 0f);
        camera.Position = new Vector3(_cameraX, 0f, -10f);
        host.RunFrame();

        Assert.Equal(_centreX, At(repeater, 0, 0).X);
        Assert.Equal(_centreX - 2f, At(repeater, -1, 0).X);
    }

    [Fact]
    public void A_still_camera_causes_no_work()
    {
        var repeater = Make(1f);
        host.RunFrame();
        var centre = repeater.tileTransforms[4];
        // The tile moved by hand is a marker: if the repeater placed its tiles again, this one
        // would leave (40, 40).
        centre.Position = new Vector3(40f, 40f, 3f);
        host.RunFrames(2);
        Assert.Equal(new Vector3(40f, 40f, 3f), centre.Position);

        // 0.5 divided by the step of 0.99 is about 0.505, just over half, so the centre moves on
        // to step 1 at 0.99.
        camera.Position = new Vector3(0.5f, 0f, -10f);
        host.RunFrame();
        Assert.Equal(new Vector3(0.99f, 0f, 3f), centre.Position);
    }

    [Theory]
    [InlineData(true, 2f, 1.99f)]
    [InlineData(false, 1f, 0.99f)]
    public void A_new_tile_size_rebuilds_the_grid_only_when_asked(bool _rebuild, float _size, float _step)
    {
        var repeater = Make(1f, _rebuild: _rebuild);
        var before = repeater.tileTransforms.ToArray();
        // The new sprite is 2 units wide. A rebuilt grid steps by 2 - 0.01 = 1.99; without a
        // rebuild the old size of 1 stays in force and the step remains 0.99.
        repeater.tileRenderer!.Sprite = Tile(2f);
        // A still camera causes no work, so it is nudged, by far too little to change the centre
        // step.
        camera.Position = new Vector3(0.001f, 0f, -10f);
        host.RunFrame();

        Assert.Equal(new Vector2(_size, _size), repeater.tileSizeWorld);
        Assert.Equal(9, repeater.tileTransforms.Count);
        Assert.Equal(!_rebuild, before.SequenceEqual(repeater.tileTransforms));
        Assert.Equal(_step, At(repeater, 1, 0).X, 5);
    }

    [Fact]
    public void Disabling_removes_the_copies_and_enabling_builds_them_again()
    {
        var repeater = Make(1f);
        var root = repeater.SceneObject;
        // Collected before the root is disabled, since that empties tileTransforms. Index 4 is
        // left out because it is the sprite itself, which must survive.
        var copies = repeater.tileTransforms.Where((_, i) => i != 4).ToArray();

        root.SetActive(false);
        host.RunFrame();
        Assert.Empty(repeater.tileTransforms);
        Assert.All(copies, c => Assert.True(c.SceneObject.IsDestroyed));
        Assert.False(repeater.tileRenderer!.SceneObject.IsDestroyed);

        root.SetActive(true);
        host.RunFrame();
        Assert.Equal(9, repeater.tileTransforms.Count);
        // The sprite and eight new copies; a copy left over from before the disabling would raise
        // the count.
        Assert.Equal(9, root.Transform.ChildCount);
    }

    [Fact]
    public void Without_any_sprite_renderer_the_repeater_switches_itself_off()
    {
        var repeater = new SceneObject("Empty", engine: host.Engine).AddComponent<BG_WorldTileRepeater_Script>();
        host.RunFrame();
        Assert.False(repeater.Enabled);
        Assert.Empty(repeater.tileTransforms);
    }
}
