/*
 * Checks the helpers for layer masks, layer keys and sorting layers. LayerMask_C and
 * SortingLayer_C keep registered keys and looked-up values in static state that outlives a test,
 * so both are reset before and after each one. The host supplies the layer and sorting layer names
 * that the lookups read, and tests add names between calls to show which answers are cached.
 */
using Platform;

namespace Velmora.Tests.Core.Layers;

public sealed class LayerHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    public LayerHelperTests()
    {
        LayerMask_C.ResetForTests();
        SortingLayer_C.ResetForTests();
    }

    public void Dispose()
    {
        LayerMask_C.ResetForTests();
        SortingLayer_C.ResetForTests();
        host.Dispose();
    }

    /// <summary>
    /// One shared bit is enough: 3 and 2 share bit 1, while 1 and 2 share none. Equality is what
    /// lets 0 match 0, as an empty mask has no bit to share.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 2, false)]
    [InlineData(3, 2, true)]
    [InlineData(-1, 0, false)]
    [InlineData(-1, -1, true)]
    public void Masks_contain_each_other_when_they_share_a_layer_or_are_equal(int a, int b, bool expected) =>
        Assert.Equal(expected, LayerMask_C.IsContain_Func(a, b));

    [Fact]
    public void Layer_numbers_make_bits_and_excluding_sets_all_the_others()
    {
        Assert.Equal(33, LayerMask_C.GetBitLayer_Func(0, 5));
        // Layer numbers wrap at 32, so 35 lands on bit 3.
        Assert.Equal(1 << 3, LayerMask_C.GetBitLayer_Func(35));
        Assert.Equal(LayerMask_C.Nothing, LayerMask_C.GetBitLayer_Func());
        // Excluding layer 0 inverts the mask 1, and ~1 is -2.
        Assert.Equal(-2, LayerMask_C.GetExcludeBitLayer_Func("noDefault", 0));
        Assert.Equal(0b1101, LayerMask_C.GetBitLayer_Func(0b0001, "start", 2, 3));
    }

    [Fact]
    public void The_first_registration_of_a_key_wins()
    {
        Assert.False(LayerMask_C.TryGetBitLayer_Func("enemy", out int mask));
        Assert.Equal(0, mask);

        LayerMask_C.SetLayerKey_Func("enemy", 8);
        LayerMask_C.SetLayerKey_Func("enemy", 16);
        // The call returns its own mask, 1 << 4 = 16, but the key keeps the 8 registered first, as
        // the lookup below shows.
        Assert.Equal(16, LayerMask_C.GetBitLayer_Func("enemy", 4));

        Assert.True(LayerMask_C.TryGetBitLayer_Func("enemy", out mask));
        Assert.Equal(8, mask);
    }

    [Fact]
    public void Blank_keys_are_not_registered_and_init_forgets_the_keys()
    {
        LayerMask_C.GetBitLayer_Func(" ", 1);
        LayerMask_C.GetBitLayer_Func("hero", 1);
        Assert.False(LayerMask_C.TryGetBitLayer_Func(" ", out _));

        LayerMask_C.Init_Func();

        Assert.False(LayerMask_C.TryGetBitLayer_Func("hero", out _));
    }

    [Fact]
    public void Everything_is_the_named_layers_up_to_the_last_named_one_worked_out_once()
    {
        // Named by default: 0, 1, 2, 4 and 5.
        host.Engine.Layers.Set(9, "Monster");
        // This read and the next fix both values. Naming layer 12 afterwards changes neither, and
        // Init_Func renews only the last layer, so the mask still lacks bit 12.
        Assert.Equal(9, LayerMask_C.GetLastLayerID);
        Assert.Equal(0b10_0011_0111, LayerMask_C.GetEverythingBitmask);

        host.Engine.Layers.Set(12, "Late");
        Assert.Equal(9, LayerMask_C.GetLastLayerID);
        LayerMask_C.Init_Func();
        Assert.Equal(12, LayerMask_C.GetLastLayerID);
        Assert.Equal(0b10_0011_0111, LayerMask_C.GetEverythingBitmask);
    }

    /// <summary>
    /// The UI layer is number 5. The object outside the tree keeps layer 0.
    /// </summary>
    [Fact]
    public void A_layer_set_in_children_reaches_every_descendant()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", parent: root.Transform);
        var grandchild = new SceneObject("grandchild", parent: child.Transform);
        var outside = new SceneObject("outside");

        LayerMask_C.SetGobjLayerInChildren_Func(root.Transform, LayerMask_C.UiID);

        Assert.Equal([5, 5, 5, 0], new[] { root, child, grandchild, outside }.Select(o => o.Layer));
    }

    [Fact]
    public void Sorting_layer_ids_are_cached_by_name_unknown_ones_included()
    {
        int fx = host.Engine.SortingLayers.Add("Effect");
        Assert.Equal(fx, SortingLayer_C.NameToID_Func("Effect"));
        // The miss is stored as 0 under this name, so adding the layer later does not change the
        // answer.
        Assert.Equal(0, SortingLayer_C.NameToID_Func("Later"));

        host.Engine.SortingLayers.Add("Later");
        Assert.Equal(0, SortingLayer_C.NameToID_Func("Later"));
    }
}
