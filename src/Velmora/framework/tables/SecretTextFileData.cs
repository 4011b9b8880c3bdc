namespace Velmora;

/// <summary>
/// A data asset holding the path of a local file that contains a secret (a client ID, a client secret, an access
/// token). The asset never holds the secret itself.
/// </summary>
public sealed class SecretTextFileData : SingleData_C<string>
{
}
