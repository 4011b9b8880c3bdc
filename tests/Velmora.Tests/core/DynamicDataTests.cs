/*
 * Exercises DynamicData, a keyed bag of typed values, together with the pool that recycles bags
 * and values. A bag keeps its entries in dyValueList and also finds them by key; setters add or
 * replace entries, and Despawn_Func returns the bag and its values to DynamicDataPoolManager. The
 * later tests run a headless engine to show how contacts and colliders are held. Pool state is
 * shared through a single Instance, so it is initialised around each test.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Core;

public class DynamicDataTests : IDisposable
{
    /// <summary>
    /// The tests compare exact free counts and object identity, so objects left in the shared pool
    /// by an earlier test would break them.
    /// </summary>
    public DynamicDataTests() => DynamicDataPoolManager.Instance.Init_Func();

    public void Dispose() => DynamicDataPoolManager.Instance.Init_Func();

    sealed class Carried : IDynamicValue
    {
        /// <summary>
        /// Not used when an entry brings its own key: the tests add a Carried under "c" and find it
        /// listed as "c".
        /// </summary>
        public string GetDyKey => "carried";
    }

    /// <summary>Keeps each collision it is told of in a bag, as a receiver of the bag would later read it.</summary>
    sealed class ContactKeeper : Component, ICollisionHandler
    {
        public readonly DynamicData bag = DynamicData.Get("contacts");
        public Collision? record;

        public void OnCollisionEnter(Collision collision)
        {
            // Kept on purpose beside the bag, so that the test can compare the engine's own object
            // with the copy after the callback has returned.
            record = collision;
            bag.SetValue_Func(collision, "hit");
        }

        public void OnCollisionExit(Collision collision) { }
    }

    [Fact]
    public void Typed_setters_append_and_the_last_value_wins_the_key()
    {
        var bag = DynamicData.Get("hit");
        // An int argument binds to the non-generic overload, which adds an entry without looking
        // for an earlier one under the key.
        bag.SetValue_Func(1, "damage");
        bag.SetValue_Func(2, "damage");
        Assert.Equal(2, bag.dyValueList.Count);
        // The lookup points at the newest entry; the older one stays in the list but is no longer
        // reached by its key.
        Assert.Equal(2, bag.GetValue_Func("damage", -1));
        Assert.True(bag.HasValue_Func("damage"));
    }

    [Fact]
    public void The_generic_setter_overwrites_the_same_type_and_replaces_another()
    {
        var bag = DynamicData.Get("hit");
        bag.SetValue_Func(3, "power");
        var first = bag.dyValueList[0];
        // The explicit type argument selects the generic setter, which writes into the existing
        // entry when its type matches.
        var same = bag.SetValue_Func<int>(4, "power");
        Assert.Same(first, same);
        Assert.Single(bag.dyValueList);
        Assert.Equal(4, bag.GetValue_Func("power", 0));

        // A float cannot be written into an int entry, so that entry is taken out and a
        // DynamicValueFloat put under the key.
        var replaced = bag.SetValue_Func<float>(1.5f, "power");
        Assert.IsType<DynamicValueFloat>(replaced);
        Assert.Single(bag.dyValueList);
        Assert.Equal(1.5f, bag.GetValue_Func("power", 0f));
        Assert.False(bag.TryGetValue("power", out int asInt));
        Assert.Equal(0, asInt);
        // The int entry that was pushed out went back to its pool and was not merely dropped.
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeValueCount(DynamicValueType.Int));
    }

    [Fact]
    public void Reading_with_another_type_gives_false_and_the_default()
    {
        var bag = DynamicData.Get("hit");
        bag.SetValue_Func(5, "n");
        bag.SetValue_Func(new Infinite(1234), "gold");
        // No conversion is tried: an int entry read as float is a miss, just like an absent key.
        Assert.False(bag.TryGetValue("n", out float f));
        Assert.Equal(0f, f);
        Assert.False(bag.TryGetValue("missing", out int _));
        Assert.True(bag.TryGetValue("gold", out Infinite gold));
        Assert.Equal(new Infinite(1234), gold);
        // The key exists but holds an int, so the caller's fallback is returned.
        Assert.Equal("fallback", bag.GetValue_Func("n", "fallback"));
    }

    [Fact]
    public void Unsupported_types_are_logged_and_add_nothing()
    {
        using var log = new LogCapture();
        var bag = DynamicData.Get("x");
        // The failure is reported by a null result and an error line, not by an exception, so
        // callers of the generic setter must expect null.
        Assert.Null(bag.SetValue_Func<DateTime>(DateTime.MinValue, "when"));
        Assert.Empty(bag.dyValueList);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message == "Unsupported type for DynamicData: DateTime");
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("")]
    public void Blank_keys_are_kept_in_the_list_only(string key)
    {
        var bag = DynamicData.Get("x");
        bag.SetValue_Func("text", key);
        Assert.Single(bag.dyValueList);
        // The entry is listed but not indexed, so no key lookup can reach it. Asking for a null
        // key answers false too and does not throw.
        Assert.False(bag.HasValue_Func(key));
        Assert.False(bag.HasValue_Func(null!));
    }

    [Fact]
    public void Removing_a_key_despawns_its_value()
    {
        var bag = DynamicData.Get("x");
        bag.SetValue_Func(true, "flag");
        bag.SetValue_Func(9, "n");
        bag.RemoveValue_Func("flag");
        // Removing a key that was never set does nothing.
        bag.RemoveValue_Func("never");
        Assert.False(bag.HasValue_Func("flag"));
        Assert.Single(bag.dyValueList);
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeValueCount(DynamicValueType.Bool));
    }

    [Fact]
    public void A_despawned_bag_comes_back_empty_under_its_new_key()
    {
        var bag = DynamicData.Get("first");
        bag.SetValue_Func(1, "a");
        bag.SetValue_Func(2f, "b");
        bag.Despawn_Func();
        // Despawning the bag returned its int entry as well, so callers need not free entries one
        // by one.
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeValueCount(DynamicValueType.Int));

        var again = DynamicData.Get("second");
        // The pool hands out the very same object, so a reference kept after Despawn_Func would
        // now show the new owner's data.
        Assert.Same(bag, again);
        Assert.Empty(again.dyValueList);
        Assert.False(again.HasValue_Func("a"));
        Assert.True(again.IsCompareKey_Func("second"));
        // Keys are compared with case.
        Assert.False(again.IsCompareKey_Func("Second"));
    }

    [Fact]
    public void Values_are_reused_last_in_first_out_per_kind()
    {
        var bag = DynamicData.Get("x");
        bag.SetValue_Func(1, "a");
        bag.SetValue_Func(2, "b");
        var second = bag.dyValueList[1];
        bag.Despawn_Func();
        // The bag frees its entries in list order, so the entry holding 2 went in last and comes
        // out first, with its value and key cleared.
        var reused = DynamicValueInt.Spawn_Func();
        Assert.Same(second, reused);
        Assert.Equal(0, reused.value);
        Assert.Equal("", reused.key);
    }

    [Fact]
    public void Despawning_twice_pools_a_bag_and_a_value_once()
    {
        var bag = DynamicData.Get("x");
        bag.SetValue_Func(1, "a");
        var value = bag.dyValueList[0];
        bag.Despawn_Func();
        bag.Despawn_Func();
        // The entry was already freed together with its bag, so this call must change nothing.
        // Pooling it again would later hand one object to two owners.
        value.Despawn_Func();
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeDataCount);
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeValueCount(DynamicValueType.Int));

        // Two spawns now get two different objects.
        Assert.NotSame(DynamicData.Get("p"), DynamicData.Get("q"));
        Assert.NotSame(DynamicValueInt.Spawn_Func(), DynamicValueInt.Spawn_Func());
    }

    [Fact]
    public void Deactivate_drops_free_values_and_keeps_free_bags()
    {
        var bag = DynamicData.Get("x");
        bag.SetValue_Func(1, "a");
        bag.Despawn_Func();
        // Clears the free values of the pool, while the free bag stays available for the next Get.
        DynamicDataPoolManager.Instance.Deactivate_Func(false);
        Assert.Equal(0, DynamicDataPoolManager.Instance.FreeValueCount(DynamicValueType.Int));
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeDataCount);
    }

    [Fact]
    public void Inspector_entries_are_added_by_kind_in_order()
    {
        var carried = new Carried();
        var bag = DynamicData.Get("x");
        // Inspector values arrive as plain objects, so a long is converted to int and a double to
        // float. The None and ProjectBelong entries are passed over without an exception.
        bag.SetValue_Func(new[]
        {
            new DynamicSerializedData { valueType = DynamicValueType.Int, key = "i", value = 3L },
            new DynamicSerializedData { valueType = DynamicValueType.Str, key = "s", value = "text" },
            new DynamicSerializedData { valueType = DynamicValueType.Float, key = "f", value = 2.5 },
            new DynamicSerializedData { valueType = DynamicValueType.Bool, key = "b", value = true },
            new DynamicSerializedData { valueType = DynamicValueType.Infinite, key = "g", value = new Infinite(10) },
            new DynamicSerializedData { valueType = DynamicValueType.DynamicInterface, key = "c", value = carried },
            new DynamicSerializedData { valueType = DynamicValueType.None, key = "n", value = 1 },
            new DynamicSerializedData { valueType = DynamicValueType.ProjectBelong, key = "p", value = 1 },
        });
        Assert.Equal(new[] { "i", "s", "f", "b", "g", "c" }, bag.dyValueList.Select(v => v.key));
        Assert.Equal(3, bag.GetValue_Func("i", 0));
        Assert.Equal(2.5f, bag.GetValue_Func("f", 0f));
        // Index 5 is the sixth entry. Inspector interface values are held under the general
        // IDynamicValue type, whatever their own class.
        Assert.Same(carried, ((DynamicValueInterface<IDynamicValue>)bag.dyValueList[5]).value);
        Assert.Equal(DynamicValueType.DynamicInterface, bag.dyValueList[5].GetValueType);

        // A supported kind with a value that does not fit throws, unlike an unsupported kind,
        // which is skipped.
        Assert.Throws<InvalidCastException>(() => bag.SetValue_Func(
            new DynamicSerializedData { valueType = DynamicValueType.DynamicInterface, key = "bad", value = "not one" }));
    }

    [Fact]
    public void Dirty_values_are_added_with_their_current_value()
    {
        var bag = DynamicData.Get("x");
        bag.SetValue_Func(new DirtyInt(() => 41), "i");
        bag.SetValue_Func(new DirtyInfinite(() => new Infinite(5)), "g");
        // A read with the wrong type would give the fallback 0, so 41 shows that the entry is held
        // as a plain int.
        Assert.Equal(41, bag.GetValue_Func("i", 0));
        Assert.Equal(new Infinite(5), bag.GetValue_Func("g", default(Infinite)));
    }

    [Fact]
    public void Interface_values_of_different_types_are_pooled_apart_safely()
    {
        var bag = DynamicData.Get("x");
        bag.SetIDyValue_Func(new Carried(), "c");
        bag.Despawn_Func();
        // Closed generic types are unrelated classes, so the spawn must return exactly the type
        // asked for, whatever the despawn above left in the pool, with no value and the new key.
        var other = DynamicValue.Spawn_Func<DynamicValueInterface<IDynamicValue>>("k");
        Assert.Null(other.value);
        Assert.Equal("k", other.key);
    }

    [Fact]
    public void A_warm_pool_serves_a_bag_without_allocating()
    {
        // These rounds fill the pools and grow their lists, so the measured rounds can take
        // everything from stock.
        for (int i = 0; i < 3; i++) Fill().Despawn_Func();
        Assert.Equal(0, Allocations.LeastPerBatch(() => Fill().Despawn_Func()));

        static DynamicData Fill()
        {
            var bag = DynamicData.Get("warm");
            bag.SetValue_Func(1, "a");
            bag.SetValue_Func(2f, "b");
            // The key "a" already holds an int, so this covers the overwriting path and takes no
            // third value from the pool.
            bag.SetValue_Func<int>(3, "a");
            return bag;
        }
    }

    [Fact]
    public void A_contact_is_kept_as_a_copy_that_outlives_the_engines_record()
    {
        using var host = new HeadlessHost();
        var wall = new SceneObject("wall").AddComponent<BoxCollider>();
        var mover = new SceneObject("mover");
        mover.Transform.Position = new Vector3(0.5f, 0, 0);
        var own = mover.AddComponent<CircleCollider>();
        // The mover heads towards the wall at the origin, and only the mover has a body.
        mover.AddComponent<Rigidbody2D>().Velocity = new Vector2(-1, 0);
        var keeper = mover.AddComponent<ContactKeeper>();
        host.RunFrames(3);

        Assert.NotNull(keeper.record);
        // The engine's record no longer names a collider once the callback is over, so only the
        // copied Contact2D can be read later.
        Assert.Null(keeper.record!.Collider);
        Assert.True(keeper.bag.TryGetValue("hit", out Contact2D contact));
        Assert.Same(wall, contact.Collider);
        Assert.Same(own, contact.OwnCollider);
        // This is the body of the other side, and the wall has none.
        Assert.Null(contact.Rigidbody);
        // The wall's velocity minus the mover's: 0 - (-1) = 1 along x.
        Assert.Equal(new Vector2(1, 0), contact.RelativeVelocity);
        Assert.Equal(DynamicValueType.Contact2D, keeper.bag.dyValueList[0].GetValueType);
    }

    [Fact]
    public void Colliders_of_any_class_are_held_as_colliders()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("unit");
        var circle = obj.AddComponent<CircleCollider>();
        var box = obj.AddComponent<BoxCollider>();
        var bag = DynamicData.Get("x");

        // The cast selects the Collider overload. Without it the generic setter would be chosen,
        // with CircleCollider as its type.
        bag.SetValue_Func((Collider)circle, "typed");
        Assert.True(bag.TryGetValue("typed", out Collider typed));
        Assert.Same(circle, typed);

        // The generic setter takes a collider subclass into the one collider kind, read back as a collider.
        var held = bag.SetValue_Func(circle, "shape");
        Assert.IsType<DynamicValueCollider>(held);
        Assert.Equal(DynamicValueType.Collider, held!.GetValueType);
        Assert.Same(circle, bag.GetValue_Func<Collider?>("shape", null));
        // The entry is of the Collider kind, so asking for the subclass misses even though the
        // held object is a CircleCollider.
        Assert.False(bag.TryGetValue("shape", out CircleCollider _));

        // As a collider it is overwritten in place; as its own class it is replaced (by the pooled value).
        Assert.Same(held, bag.SetValue_Func<Collider>(box, "shape"));
        Assert.Same(box, bag.GetValue_Func<Collider?>("shape", null));
        bag.SetValue_Func(circle, "shape");
        Assert.Same(circle, bag.GetValue_Func<Collider?>("shape", null));
        // Replacing left a single "shape" entry behind "typed".
        Assert.Equal(new[] { "typed", "shape" }, bag.dyValueList.Select(v => v.key));
    }

    [Fact]
    public void Physics_values_come_back_empty_from_the_pool()
    {
        using var host = new HeadlessHost();
        var circle = new SceneObject("unit").AddComponent<CircleCollider>();
        var bag = DynamicData.Get("x");
        bag.SetValue_Func(circle, "c");
        bag.SetValue_Func(new Contact2D(circle, circle, null, Vector2.One), "t");
        var collider = bag.dyValueList[0];
        var contact = bag.dyValueList[1];
        bag.Despawn_Func();
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeValueCount(DynamicValueType.Collider));
        Assert.Equal(1, DynamicDataPoolManager.Instance.FreeValueCount(DynamicValueType.Contact2D));

        Assert.Same(collider, DynamicValueCollider.Spawn_Func());
        // A free value must not hold on to a scene object, so the collider reference is gone when
        // the same object is spawned again.
        Assert.Null(((DynamicValueCollider)collider).value);
        Assert.Same(contact, DynamicValueContact2D.Spawn_Func());
        Assert.Equal(default, ((DynamicValueContact2D)contact).value);
    }

    [Fact]
    public void Inspector_entries_of_contacts_and_colliders_are_added_by_kind()
    {
        using var host = new HeadlessHost();
        var circle = new SceneObject("unit").AddComponent<CircleCollider>();
        var contact = new Contact2D(circle, circle, null, Vector2.UnitY);
        var bag = DynamicData.Get("x");
        bag.SetValue_Func(new[]
        {
            new DynamicSerializedData { valueType = DynamicValueType.Collider, key = "c", value = circle },
            new DynamicSerializedData { valueType = DynamicValueType.Contact2D, key = "t", value = contact },
        });
        Assert.Same(circle, bag.GetValue_Func<Collider?>("c", null));
        Assert.Equal(contact, bag.GetValue_Func("t", default(Contact2D)));
        // The kind is checked against the value here too: a string cannot be taken as a collider.
        Assert.Throws<InvalidCastException>(() => bag.SetValue_Func(
            new DynamicSerializedData { valueType = DynamicValueType.Collider, key = "bad", value = "not one" }));
    }
}
