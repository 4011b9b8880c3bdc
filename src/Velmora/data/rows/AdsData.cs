using Newtonsoft.Json;
using Velmora.DB.TableImporter;
using Velmora.Purchase;
using Velmora.SDK.Ads;

/// <summary>A kind of ad a purchase can be paid with.</summary>
public sealed class AdsData : Data_C, IAdsOptionData
{
    public string Key = "";
    public AdType adType;

    [JsonIgnore] public AdType GetAdType => adType;
}
