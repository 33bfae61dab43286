/*
 * Turns time spans into countdown texts; comparing Shown results lets callers skip formatting an
 * unchanged one.
 */
using DataModel;
using Platform;

namespace _UIUX;

public interface IUIUX
{
    string TimeSpanToSmartString(TimeSpan timeSpan, UIConfiguration.TimeDisplayConfiguration.Context context, bool discardZeroValuesInTimeString);

    CountdownShown Shown(TimeSpan timeSpan, UIConfiguration.TimeDisplayConfiguration.Context context);

    /// <summary>
    /// A null bundle leaves the current formats in use.
    /// </summary>
    void LoadBundle(AssetBundle? bundle);
}
