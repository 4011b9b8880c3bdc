namespace Velmora.Example;

/// <summary>Marks the widget adapters of the framework's UI modules.</summary>
public interface IPropertyAdapter
{
}
