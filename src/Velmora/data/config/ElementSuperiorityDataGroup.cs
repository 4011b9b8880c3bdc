/// <summary>The damage factors of an advantageous and of a disadvantaged element pair.</summary>
public sealed class ElementSuperiorityDataGroup
{
    public float superiorityMultiplier = 1.5f;
    public float inferiorityMultiplier = 0.5f;
}
