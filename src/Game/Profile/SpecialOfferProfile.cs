/// <summary>Adverts watched towards the special weapon offer.</summary>
public sealed class SpecialOfferProfile
{
    public int CountVideo;

    /// <summary>Counts one more watched advert and returns the new count.</summary>
    public int IncreateVideo() => ++CountVideo;

    public void Load() => CountVideo = Prefs.Store.GetInt(PlayerPrefParameter.SPECIAL_OFFER_VIDEO_COUNT, 0);

    public void Save() => Prefs.Store.SetInt(PlayerPrefParameter.SPECIAL_OFFER_VIDEO_COUNT, CountVideo);
}
