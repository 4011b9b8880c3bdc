namespace Velmora;

/// <summary>Marks an int field as a layer number, so the inspector shows it as a layer picker.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IntToLayerAttribute : Attribute
{
}
