namespace Tennis;

/// <summary>A hub section whose screen is not built yet: its view says so, and its back action returns home.</summary>
public class PlaceholderSectionAppFlow : GenericPopupAppFlow
{
    /// <summary>The localised title of the section the view names.</summary>
    public string m_SectionTitleId = "";

    public PlaceholderSectionAppFlow() => m_HashForNextAction = "#back";

    /// <summary>The hub hands a section its requests as received ("/home#staff"): any but the back action shows it.</summary>
    public override void Dispatch(_Router.Request request)
    {
        if (ParseRequest(request) == RequestMatchType.Next)
            PerformNext(request);
        else
            PerformMain(request);
    }
}
