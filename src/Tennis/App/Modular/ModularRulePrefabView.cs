/*
 * Shows a view, made from a prefab or found by path, and fills it with typed values. Match gathers
 * the values and returns them as its data; the flow hands that array back to Dispatch, which binds
 * it, shows the view, then runs the extensions and the sound. PrepareDispatch obtains the view
 * ahead of time. EnsureInstanceIsLive keeps a single view in m_Instance and obtains another once
 * that one is gone.
 */
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Tennis;

/// <summary>A rule that shows a view and binds to it typed values taken from the request or fixed by the screen.</summary>
public class ModularRulePrefabView : Component, IModularAppFlowRule
{
    public enum ViewInstanceMode
    {
        PrefabInstantiation = 0,
        InstanceInjection = 1,
    }

    [Serializable]
    public sealed class PostKeyToView
    {
        public string key = "";
        public TypeMap.TypeName typeName;
        public bool required;
    }

    [Serializable]
    public sealed class AdditionalDataToView
    {
        public string value = "";
        public TypeMap.TypeName typeName;
    }

    public readonly record struct ValueToBind(Type type, object? value);

    public ViewInstanceMode m_ViewInstanceMode;
    public GameObject? m_GUIParent;
    public bool m_SearchParent;
    public string m_PathToGUIParent = "";
    public BaseAnimatorAppFlowView? m_PrefabView;
    public bool m_RefreshViewOnDispatch;
    public AppAnalytics.ScreenName m_ScreenTriggerSource = AppAnalytics.ScreenName.None;
    public string m_PathToView = "";
    public PostKeyToView[] m_PostKeyToView = [];
    public AdditionalDataToView[] m_AdditionalDataToView = [];
    public string m_SoundAppears = "";
    public string m_SoundDisappears = "";
    private BaseAnimatorAppFlowView? m_Instance;
    /// <summary>
    /// Filled by the first Dispatch, from the rule's own object rather than the view's; until then
    /// Dismiss has no extension to tell.
    /// </summary>
    private List<IModularRulePrefabViewExtension>? m_Extensions;

    /// <summary>
    /// Turns a reference that tests false into a plain null, so that callers can rely on null
    /// checks.
    /// </summary>
    public BaseAnimatorAppFlowView? instance => m_Instance ? m_Instance : null;

    public virtual bool Match(string mainRoute, bool isURLMatching, RegexMatch match, Request request, out object? data)
    {
        var values = new List<ValueToBind>();
        bool missing = false;
        foreach (PostKeyToView entry in m_PostKeyToView)
        {
            // An unmapped type name skips the entry before its required flag is looked at.
            if (TypeMap.Get(entry.typeName) is not { } type)
                continue;
            // An empty string counts as not posted: a required String posted as "" makes Match
            // false, an optional one is left out. A posted int 0 is kept.
            if (request.HasPostValue(type, entry.key) && request.GetPost(type, entry.key) is not string { Length: 0 })
                values.Add(new ValueToBind(type, request.GetPost(type, entry.key)));
            else if (entry.required)
                missing = true;
        }
        // Fixed values follow the posted ones and so are bound after them. Integer with "3" gives
        // the int 3; with "abc" it is skipped, and the claim is not affected.
        foreach (AdditionalDataToView entry in m_AdditionalDataToView)
        {
            if (TypeMap.Get(entry.typeName) is { } type && Convert(type, entry.value, out object? converted))
                values.Add(new ValueToBind(type, converted));
        }
        // Null rather than an empty array makes Dispatch's type test fail, so it skips binding.
        data = values.Count > 0 ? values.ToArray() : null;
        return isURLMatching && !missing;
    }

    public void PrepareDispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request) => EnsureInstanceIsLive(true);

    public virtual void Dispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
    {
        if (EnsureInstanceIsLive(true))
        {
            if (m_RefreshViewOnDispatch)
                RefreshInstance();
            // Binding comes before Show, so the view appears with its values already set.
            if (arguments is ValueToBind[] values)
            {
                RectTransform? target = m_Instance!.GetComponent<RectTransform>();
                foreach (ValueToBind value in values)
                    UIHelpers.SetViewValue(value.type, target, value.value);
            }
            m_Instance!.Show();
            if (m_Instance.GetComponent<DataModelView.GenericPopUpDisplayView>() is { } display)
                display.m_ScreenTriggerSource = m_ScreenTriggerSource;
        }
        // Outside the view check: without a view the extensions still run, with a null view, and
        // so does the sound.
        m_Extensions ??= new List<IModularRulePrefabViewExtension>(gameObject.GetComponents<IModularRulePrefabViewExtension>());
        foreach (IModularRulePrefabViewExtension extension in m_Extensions)
            extension.OnDispatch(mainRoute, isURLMatching, match, arguments, request, instance);
        if (!string.IsNullOrEmpty(m_SoundAppears))
            Audio.Play(m_SoundAppears);
    }

    public void Dismiss()
    {
        if (EnsureInstanceIsLive(true))
        {
            m_Instance!.DismissView();
            if (m_Extensions is not null)
            {
                foreach (IModularRulePrefabViewExtension extension in m_Extensions)
                    extension.OnDismiss();
            }
        }
        if (!string.IsNullOrEmpty(m_SoundDisappears))
            Audio.Play(m_SoundDisappears);
    }

    public void InitialDismiss()
    {
        // Passing false leaves a view whose prefab is inactive as it is. An active one is then
        // switched off directly, without DismissView, extensions or sound.
        EnsureInstanceIsLive(false);
        if (m_Instance && m_Instance!.gameObject.activeSelf)
            m_Instance.gameObject.SetActive(false);
    }

    public void DispatchLost()
    {
    }

    /// <summary>Gives the view, making or finding it when missing. The view's owner is never set: closing goes through routes.</summary>
    public bool EnsureInstanceIsLive(bool activate)
    {
        // The activate argument matters only for a view instantiated in this call; an existing one
        // is returned even if inactive.
        if (m_Instance)
            return true;
        // This mode never instantiates. While the search finds nothing it returns false, and the
        // next call searches again.
        if (m_ViewInstanceMode == ViewInstanceMode.InstanceInjection)
        {
            if (!string.IsNullOrEmpty(m_PathToView))
                m_Instance = InjectedView.Find<BaseAnimatorAppFlowView>(m_PathToView, m_PathToGUIParent + " ");
            return m_Instance;
        }
        if (!m_PrefabView)
            return false;
        // The path is searched only when m_SearchParent is set, no parent is assigned and the path
        // is not empty; otherwise the assigned parent is used, which may be null.
        GameObject? parent = m_SearchParent && !m_GUIParent && !string.IsNullOrEmpty(m_PathToGUIParent) ? GameObject.FindByPath(m_PathToGUIParent) : m_GUIParent;
        m_Instance = GameObject.Instantiate(m_PrefabView!, parent, false);
        if (!m_Instance.gameObject.activeSelf && activate)
            m_Instance.gameObject.SetActive(true);
        return true;
    }

    public void RefreshInstance()
    {
        if (!m_Instance)
            return;
        // Schedules the updatables on the view's own object only, not those on its children.
        foreach (_Scheduler.IUpdatable updatable in m_Instance!.gameObject.GetComponents<_Scheduler.IUpdatable>())
            Scheduler.Schedule(updatable);
    }

    /// <summary>An enumeration member by name, or the text converted to the type; false when it does not convert.</summary>
    private static bool Convert(Type type, string text, out object? value)
    {
        value = null;
        try
        {
            // Enumerations need their own branch, as ChangeType throws on text to enum. Names are
            // case-sensitive, and a failed parse returns false without the warning below.
            if (type.IsEnum)
                return Enum.TryParse(type, text, out value);
            // The invariant culture reads "1.5" as 1.5 on every device; under German settings it
            // would become 15. Types that text cannot be cast to, such as the data model classes,
            // throw and end in the catch.
            value = System.Convert.ChangeType(text, type, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            PlatformLog.Warning("ModularRulePrefabView> \"" + text + "\" is no " + type.Name + ": skipped");
            return false;
        }
    }
}
