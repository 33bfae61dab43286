namespace Tennis;

/// <summary>What a rewarded-video offer shows: nothing, a loading button, the watch button, or its cooldown bar.</summary>
public enum AdsUnitOfferState
{
    Hidden = 0,
    Loading = 1,
    Watch = 2,
    Cooldown = 3,
}
