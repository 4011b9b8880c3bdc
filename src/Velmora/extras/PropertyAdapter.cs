using Platform;

namespace Velmora.Example;

/// <summary>
/// The base of a widget adapter: a component holding the scene references of one framework widget, which the
/// widget reads and writes. It names the framework class it serves, as the settings asset gives it.
/// </summary>
public abstract class PropertyAdapter : Component, IPropertyAdapter
{
    public abstract string GetLibraryClassType { get; }
}
