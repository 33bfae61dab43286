using Platform;

namespace Tennis;

/// <summary>Shows (1) or hides (0) an object by the beta switch of the platform, from the configuration or its own fallback.</summary>
public sealed class HideObjectPlatformDependance : Component
{
    public GameObject? gameObjectToTurnOnOff;
    public BetaOnOffObject? m_BetaOnOffObject;

    protected override void Start()
    {
        BetaOnOffObject? switches = GameConfiguration.betaOnOffObject ?? m_BetaOnOffObject;
        if (switches is null || !gameObjectToTurnOnOff)
            return;
        switch (switches.GetPlatformBetaOnOff(BetaOnOffObject.platform.ANDROID))
        {
            case 1: gameObjectToTurnOnOff!.SetActive(true); break;
            case 0: gameObjectToTurnOnOff!.SetActive(false); break;
        }
    }
}
