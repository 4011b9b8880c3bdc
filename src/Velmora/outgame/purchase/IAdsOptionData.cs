using Velmora.SDK.Ads;

namespace Velmora.Purchase;

/// <summary>The data of paying by watching an ad: the kind of ad.</summary>
public interface IAdsOptionData : IOptionData
{
    AdType GetAdType { get; }

    PurchaseOptionType IOptionData.GetOptionType => PurchaseOptionType.Ads;
}
