namespace Velmora.DB.TableImporter;

/// <summary>
/// The stored OAuth 2.0 token response of the spreadsheet service. This build imports local CSV files and never
/// signs in; the record keeps the stored form.
/// </summary>
public sealed class GoogleRequestData
{
    public string? access_token;
    public string? refresh_token;
    public string? token_type;
    /// <summary>Seconds the access token lives.</summary>
    public int expires_in;
    public DateTime nextRefreshTime;
}
