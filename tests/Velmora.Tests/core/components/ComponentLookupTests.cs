/*
 * Checks two ways of reaching a component: Velmora_Library.TryGetComponent_Func, which looks a
 * type up on a scene object and may add it, and CatchInterface, which holds a scene object or a
 * component and works out the interface when Get is first read. Toggle and Slider both implement
 * IToggle, so one object can offer two matches. Each test runs inside its own HeadlessHost, which
 * the class creates and disposes around it.
 */
using Platform;
using Velmora.CatchInterfaceSystem;

namespace Velmora.Tests.Core.Components;

public interface IToggle
{
    bool IsOn { get; }
}

public sealed class Toggle : Component, IToggle, ICatch_C
{
    public bool IsOn { get; set; }
    public SceneObject GetObj => SceneObject;
    public string GetCatchName => SceneObject.Name;
}

public sealed class Slider : Component, IToggle
{
    public bool IsOn => true;
}

/// <summary>
/// Derives from Component yet cannot be instantiated, which separates the abstract case from that
/// of a type that is no component at all.
/// </summary>
public abstract class AbstractPart : Component;

public sealed class ComponentLookupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so scene objects made in one test
    /// live under a different host from those of the next.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_present_component_is_found_and_a_missing_one_added_when_allowed()
    {
        var obj = new SceneObject("o");
        var toggle = obj.AddComponent<Toggle>();

        // The lookup goes by assignability, so asking for the interface finds the Toggle and
        // nothing is added.
        Assert.True(Velmora_Library.TryGetComponent_Func(obj, typeof(IToggle), out var found, out bool added));
        Assert.Same(toggle, found);
        Assert.False(added);

        // A final false forbids adding: found is reset to null and the object keeps its single
        // component.
        Assert.False(Velmora_Library.TryGetComponent_Func(obj, typeof(Slider), out found, false));
        Assert.Null(found);
        Assert.Single(obj.Components);

        // The result is true for a component just created as well as for one already there; only
        // added tells the two apart.
        Assert.True(Velmora_Library.TryGetComponent_Func(obj, typeof(Slider), out found, out added));
        Assert.True(added);
        Assert.IsType<Slider>(found);
        Assert.Same(found, obj.GetComponent<Slider>());
    }

    [Fact]
    public void The_typed_form_hands_out_the_component_as_the_type()
    {
        var obj = new SceneObject("o");
        Assert.False(Velmora_Library.TryGetComponent_Func<Toggle>(obj, out var toggle, false));
        Assert.Null(toggle);
        Assert.True(Velmora_Library.TryGetComponent_Func(obj, out toggle, true, out bool added));
        Assert.True(added);
        Assert.True(Velmora_Library.TryGetComponent_Func<IToggle>(obj, out var asInterface, false));
        Assert.Same(toggle, asInterface);
    }

    [Fact]
    public void Adding_a_type_that_is_no_concrete_component_is_an_error()
    {
        var obj = new SceneObject("o");
        // Adding is allowed here because the flag is left out, so each miss leads to an attempt to
        // create the type: an interface, an abstract class and a class that is no component. The
        // object must still be empty afterwards.
        Assert.Throws<ArgumentException>(() => Velmora_Library.TryGetComponent_Func(obj, typeof(IToggle), out _));
        Assert.Throws<ArgumentException>(() => Velmora_Library.TryGetComponent_Func(obj, typeof(AbstractPart), out _));
        Assert.Throws<ArgumentException>(() => Velmora_Library.TryGetComponent_Func(obj, typeof(string), out _));
        Assert.Empty(obj.Components);
    }

    [Fact]
    public void A_reference_from_a_scene_object_resolves_to_its_first_match_once()
    {
        var obj = new SceneObject("controls");
        var first = obj.AddComponent<Slider>();
        obj.AddComponent<Toggle>();
        // Construction only stores the object; component stays null until Get is read. Slider was
        // added before Toggle and is therefore the match.
        var reference = new CatchInterface<IToggle>(obj);
        Assert.Null(reference.component);
        Assert.Same(first, reference.Get);

        // The resolved reference is kept even when the object changes later.
        reference.gobj = null;
        Assert.Same(first, reference.Get);

        var other = new Toggle();
        // Replaces the resolved component but does not fill gobj from it, so gobj stays null as
        // set above.
        reference.Set_Func(other);
        Assert.Same(other, reference.Get);
        Assert.Null(reference.gobj);
    }

    [Fact]
    public void A_reference_to_a_destroyed_or_missing_object_gives_none()
    {
        var obj = new SceneObject("gone");
        obj.AddComponent<Toggle>();
        obj.Destroy();
        // The frame runs after Destroy and before the reference is built, so Get meets an object
        // whose destruction has been processed.
        host.RunFrame();
        Assert.Null(new CatchInterface<IToggle>(obj).Get);
        // The cast selects the constructor that takes a scene object, since a bare null would also
        // fit the one that takes the interface.
        Assert.Null(new CatchInterface<IToggle>((SceneObject?)null).Get);
    }

    [Fact]
    public void A_reference_to_an_object_without_the_interface_is_an_error_at_its_first_read()
    {
        // Building the reference succeeds; the error comes from reading Get. A live object lacking
        // the interface throws, whereas a destroyed or null object gives null.
        var reference = new CatchInterface<IToggle>(new SceneObject("plain"));
        Assert.Throws<InvalidOperationException>(() => reference.Get);
    }

    [Fact]
    public void Lists_of_references_resolve_and_compare_by_identity()
    {
        var a = new SceneObject("a").AddComponent<Toggle>();
        var b = new SceneObject("b").AddComponent<Toggle>();
        // References made from components carry them from the start, so component is filled
        // without a read of Get.
        var made = CatchInterfaceSystem.Extension_C.GetCatchInterfaceList_Func<IToggle>(new IToggle[] { a, b });
        Assert.Equal(new IToggle?[] { a, b }, made.Select(r => r.component));

        // Mixes an unresolved reference with a resolved one, so GetInterfaces_Func has to resolve
        // the first by itself. The comparison is by identity: another new Toggle does not match.
        var fromObjects = new[] { new CatchInterface<IToggle>(a.SceneObject), new CatchInterface<IToggle>(b) };
        Assert.Equal(new IToggle?[] { a, b }, CatchInterfaceSystem.Extension_C.GetInterfaces_Func(fromObjects));
        Assert.True(CatchInterfaceSystem.Extension_C.IsCompare_Func(fromObjects, b));
        Assert.False(CatchInterfaceSystem.Extension_C.IsCompare_Func(fromObjects, new Toggle()));
        Assert.Equal(("a", a.SceneObject), (a.GetCatchName, a.GetObj));
    }
}
