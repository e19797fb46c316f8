namespace Zentrik.Ads;

public enum BannerPos
{
    Top = 1,
    Bottom = 2,
}

/// <summary>The advert networks the manager knows; only the first has a module.</summary>
public enum AdsModuleType : byte
{
    ApplovinMax = 0,
    NorviAds = 1,
}
