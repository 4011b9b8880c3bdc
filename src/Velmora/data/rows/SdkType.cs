/// <summary>The outside service an analytics event goes to. The values are stored in tables and saves.</summary>
public enum SdkType
{
    None = 0,
    Service = 1,
}
