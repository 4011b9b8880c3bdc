namespace Velmora;

/// <summary>The same single load as <see cref="AssetLoad_C"/>, without a load type.</summary>
public static class Resources_C
{
    public static T? Load<T>(string _path) where T : class => Platform.Resources.Load<T>(_path);
}
