using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/adWorldMap": the world-map sponsor's popup, a video for hard currency once per game week.</summary>
public sealed class AdWorldMapFlow : SimplePrefabAppFlow<bool, AdWorldMapFlowView>
{
    public const string Route = "/home/adWorldMap";

    public AdWorldMapFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }

    public override void Dismiss()
    {
        Audio.Play(AdWorldMapFlowView.DisappearsSound);
        base.Dismiss();
    }
}

/// <summary>The sponsor popup's view: the amount offered, the watch button, and the video's end closing it.</summary>
public sealed class AdWorldMapFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public const string AppearsSound = "ID_AUDIO_AD_VIDEO_APPEARS";
    public const string DisappearsSound = "ID_AUDIO_AD_VIDEO_DISAPPEARS";

    public Text? m_HCText;

    private AdWorldMapSponsor? m_Sponsor;

    /// <summary>The popup's rules for this showing.</summary>
    public AdWorldMapSponsor? sponsor => m_Sponsor;

    public void Initialize()
    {
        m_Sponsor = new AdWorldMapSponsor();
        m_Sponsor.Initialize();
        m_HCText?.text = m_Sponsor.offeredAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.SponsoredVideoPopup);
        Audio.Play(AppearsSound);
    }

    public void OnClickWatchVideo() => m_Sponsor?.OnClickWatchVideo();

    /// <summary>The close button: no video, back home.</summary>
    public void OnClickClose() => m_Sponsor?.DismissPopup();

    public void Update()
    {
        if (m_Sponsor is not { } sponsor)
            return;
        sponsor.Update(Time.unscaledDeltaTime);
        if (sponsor.closed && gameObject.activeSelf)
        {
            m_Sponsor = null;
            DismissView();
        }
    }
}
